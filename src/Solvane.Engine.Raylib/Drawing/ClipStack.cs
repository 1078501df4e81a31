using Solvane.Engine.Ui;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Nested clip rectangles, each intersected with the ones around it. Raylib's scissor replaces the one in force, so
/// the renderer keeps this stack and hands the scissor only its top, in whole pixels.
/// </summary>
public sealed class ClipStack
{
    private UiRect[] _clips = new UiRect[16];
    private UiRect _target;

    public ClipStack(float targetWidth, float targetHeight)
    {
        Reset(targetWidth, targetHeight);
    }

    public int Depth { get; private set; }

    /// <summary>The clip in force: the innermost one, or the whole target when none is open.</summary>
    public UiRect Current => Depth > 0 ? _clips[Depth - 1] : _target;

    /// <summary>Drops every clip and starts over on a target of this size (the window, or a render texture).</summary>
    public void Reset(float targetWidth, float targetHeight)
    {
        Depth = 0;
        _target = new UiRect(0f, 0f, MathF.Max(0f, targetWidth), MathF.Max(0f, targetHeight));
    }

    /// <summary>Opens a clip; returns what is actually in force, which never reaches outside the clips around it.</summary>
    public UiRect Push(UiRect clip)
    {
        var effective = Current.Intersect(clip);
        if (Depth == _clips.Length)
            Array.Resize(ref _clips, _clips.Length * 2);
        _clips[Depth++] = effective;
        return effective;
    }

    /// <summary>Closes the innermost clip; a pop with none open is ignored rather than unbalancing the stack.</summary>
    public UiRect Pop()
    {
        if (Depth > 0)
            Depth--;
        return Current;
    }

    /// <summary>
    /// The pixels a clip covers: a pixel is inside when its centre is, so both edges round to the nearest whole pixel.
    /// An empty clip gives a zero-sized rectangle, which lets nothing through.
    /// </summary>
    public static (int X, int Y, int Width, int Height) ToPixels(UiRect clip)
    {
        var x0 = (int)MathF.Round(clip.X);
        var y0 = (int)MathF.Round(clip.Y);
        var x1 = (int)MathF.Round(clip.XMax);
        var y1 = (int)MathF.Round(clip.YMax);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
