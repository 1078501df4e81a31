namespace Solvane.Engine.Ui;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is stretched to the window, blending width and height by the match value.</summary>
    ScaleWithScreenSize,
}
