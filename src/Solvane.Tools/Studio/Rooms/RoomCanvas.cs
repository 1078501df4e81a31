using System.Numerics;
using Solvane.Tools.Icons;
using Solvane.Tools.Imaging;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// One layer of a room, painted in world units (x to the right, y up) onto a picture of the room's bounds. A canvas
/// made for the layout only has no pixels and ignores every fill, so the room's data comes out without the painting.
/// </summary>
public sealed class RoomCanvas
{
    /// <summary>Outlines in picture pixels: shown a little smaller, they stay above the style's 2 px.</summary>
    public const float OutlinePixels = 4f;

    private readonly Canvas? _canvas;
    private readonly Stack<Shape> _clips = new();
    private Box _content = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public RoomCanvas(StudioRoomRect bounds, float pixelsPerUnit, bool paint)
    {
        Bounds = bounds;
        PixelsPerUnit = pixelsPerUnit;
        Width = (int)MathF.Round(bounds.Width * pixelsPerUnit);
        Height = (int)MathF.Round(bounds.Height * pixelsPerUnit);
        _canvas = paint ? new Canvas(Width, Height, Vector2.Zero) : null;
    }

    public StudioRoomRect Bounds { get; }

    public float PixelsPerUnit { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A world length in picture pixels.</summary>
    public float Pixels(float length) => length * PixelsPerUnit;

    public Vector2 ToPixel(float x, float y) => new((x - Bounds.X) * PixelsPerUnit, (Bounds.Top - y) * PixelsPerUnit);

    public Shape Rect(float x0, float y0, float x1, float y1, float radius = 0f)
    {
        var a = ToPixel(MathF.Min(x0, x1), MathF.Max(y0, y1));
        var b = ToPixel(MathF.Max(x0, x1), MathF.Min(y0, y1));
        var half = (b - a) / 2f;
        return Shape.RoundRect(a + half, half, MathF.Min(Pixels(radius), MathF.Min(half.X, half.Y)));
    }

    public Shape Circle(float x, float y, float radius) => Shape.Circle(ToPixel(x, y), Pixels(radius));

    public Shape Ellipse(float x, float y, float rx, float ry) => Shape.Ellipse(ToPixel(x, y), Pixels(rx), Pixels(ry));

    /// <summary>A polygon through world points given as x, y pairs; <paramref name="round"/> rounds its corners.</summary>
    public Shape Poly(float round, params float[] xy) => Shape.Polygon(Points(xy), Pixels(round));

    public Shape Line(float width, params float[] xy) => Shape.Stroke(Points(xy), MathF.Max(Pixels(width), 2f));

    public Shape Capsule(float x0, float y0, float x1, float y1, float r0, float r1) =>
        Shape.Capsule(ToPixel(x0, y0), ToPixel(x1, y1), Pixels(r0), Pixels(r1));

    public void Fill(Shape shape, Rgba color)
    {
        shape = Clipped(shape);
        _content = _content.Union(shape.Bounds);
        _canvas?.Fill(shape, color);
    }

    /// <summary>A fill with the soft outline the characters wear.</summary>
    public void Outlined(Shape shape, Rgba color) => Outlined(shape, color, Palette.Outline(color));

    public void Outlined(Shape shape, Rgba color, Rgba outline)
    {
        Fill(shape.Grow(OutlinePixels), outline);
        Fill(shape, color);
    }

    /// <summary>Until the result is disposed, every fill is cut to <paramref name="shape"/> (and to any clip around it).</summary>
    public IDisposable Clip(Shape shape)
    {
        _clips.Push(Clipped(shape));
        return new ClipScope(_clips);
    }

    /// <summary>
    /// The pixels anything was painted on (a pixel more for the soft edge), clipped to the picture; empty when nothing
    /// was. Known from the shapes alone, so a layout-only canvas knows it too.
    /// </summary>
    public (int X, int Y, int Width, int Height) ContentPixels()
    {
        if (_content.IsEmpty)
            return (0, 0, 0, 0);
        var x0 = Math.Clamp((int)MathF.Floor(_content.MinX) - 2, 0, Width);
        var y0 = Math.Clamp((int)MathF.Floor(_content.MinY) - 2, 0, Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(_content.MaxX) + 2, 0, Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(_content.MaxY) + 2, 0, Height);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Straight 8-bit RGBA of the whole picture.</summary>
    public byte[] ToRgba8() => (_canvas ?? throw new InvalidOperationException("A layout-only canvas has no pixels.")).ToRgba8();

    private Shape Clipped(Shape shape) => _clips.TryPeek(out var clip) ? shape.Intersect(clip) : shape;

    private Vector2[] Points(float[] xy)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0)
            throw new ArgumentException("Points come as x, y pairs, two at least.", nameof(xy));
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = ToPixel(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    private sealed class ClipScope(Stack<Shape> clips) : IDisposable
    {
        public void Dispose() => clips.Pop();
    }
}
