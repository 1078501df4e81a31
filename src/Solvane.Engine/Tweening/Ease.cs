namespace Solvane.Engine.Tweening;

/// <summary>How a tween's progress maps onto its value. <see cref="OutQuad"/> is the default of every tween.</summary>
public enum Ease
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutCubic = 3,
    OutExpo = 4,

    /// <summary>Overshoots the end and settles back; the overshoot is adjustable.</summary>
    OutBack = 5,

    /// <summary>Pulls back below the start before it goes; the overshoot is adjustable.</summary>
    InBack = 6,
}
