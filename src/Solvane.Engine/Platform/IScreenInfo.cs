namespace Solvane.Engine.Platform;

/// <summary>Screen size, safe area and pixel density as the game sees them.</summary>
public interface IScreenInfo
{
    int Width { get; }

    int Height { get; }

    float Dpi { get; }

    /// <summary>The area in which nothing is covered, in pixels: x, y, width, height.</summary>
    (float X, float Y, float Width, float Height) SafeArea { get; }
}
