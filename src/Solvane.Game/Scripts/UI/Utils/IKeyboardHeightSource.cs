namespace Solvane.UI.Utils;

/// <summary>How much of the screen an on-screen keyboard covers, in screen pixels from the bottom edge.</summary>
public interface IKeyboardHeightSource
{
    /// <summary>Whether the height comes from the platform's inset report (rather than the visible frame).</summary>
    bool UsesInsets { get; }

    /// <summary>The covered height; may throw where the platform cannot tell.</summary>
    float GetHeight();
}
