namespace Solvane.Engine.Ui;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right, vertical fills Bottom or Top; a radial fill starts at the
/// middle of that edge and sweeps clockwise or counter-clockwise as its command says.
/// </summary>
public enum ImageFillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
