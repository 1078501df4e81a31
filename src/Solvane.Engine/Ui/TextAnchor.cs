namespace Solvane.Engine.Ui;

/// <summary>Where content sits in a larger box: three rows (upper, middle, lower) by three columns.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
