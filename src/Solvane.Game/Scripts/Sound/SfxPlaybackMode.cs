namespace Solvane.Sound;

/// <summary>How an effect with several clips picks one.</summary>
public enum SfxPlaybackMode
{
    Single = 0,
    Random = 1,
    Sequence = 2,
}
