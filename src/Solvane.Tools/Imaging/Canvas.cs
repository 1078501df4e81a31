using System.Numerics;
using Solvane.Tools.Icons;

namespace Solvane.Tools.Imaging;

/// <summary>
/// A premultiplied RGBA picture painted with <see cref="Shape"/>s. Shapes are given in the canvas's own units, whose
/// point (0, 0) sits at <see cref="Origin"/> pixels from the top left (a body part's pivot, say).
/// </summary>
public sealed class Canvas
{
    private readonly float[] _pixels;

    public Canvas(int width, int height, Vector2 origin)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Origin = origin;
        _pixels = new float[width * height * 4];
    }

    /// <summary>A canvas holding a picture of straight 8-bit RGBA, rows from the top.</summary>
    public static Canvas FromRgba8(int width, int height, Vector2 origin, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        var canvas = new Canvas(width, height, origin);
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3] / 255f;
            canvas._pixels[i] = rgba[i] / 255f * a;
            canvas._pixels[i + 1] = rgba[i + 1] / 255f * a;
            canvas._pixels[i + 2] = rgba[i + 2] / 255f * a;
            canvas._pixels[i + 3] = a;
        }

        return canvas;
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Origin { get; }

    /// <summary>Source-over fill with one-pixel anti-aliasing taken from the shape's distance.</summary>
    public void Fill(Shape shape, Rgba color)
    {
        var (x0, y0, x1, y1) = PixelRange(shape.Bounds.Move(Origin));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = shape.Distance(new Vector2(x + 0.5f, y + 0.5f) - Origin);
                var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f)
                    Blend((y * Width + x) * 4, color.R, color.G, color.B, color.A * coverage);
            }
        }
    }

    /// <summary>A fill with a soft outline of the given width: the same shape grown, in a darker shade of the fill.</summary>
    public void FillOutlined(Shape shape, Rgba color, float outline) => FillOutlined(shape, color, Palette.Outline(color), outline);

    public void FillOutlined(Shape shape, Rgba color, Rgba outlineColor, float outline)
    {
        Fill(shape.Grow(outline), outlineColor);
        Fill(shape, color);
    }

    /// <summary>
    /// Draws another canvas with its origin placed at <paramref name="position"/> of this canvas, scaled, turned by
    /// <paramref name="radians"/> about that origin and mirrored when <paramref name="mirror"/> is set (bilinear).
    /// </summary>
    public void Draw(Canvas source, Vector2 position, float radians = 0f, float scale = 1f, bool mirror = false)
    {
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var corners = new[]
        {
            new Vector2(0, 0), new Vector2(source.Width, 0), new Vector2(0, source.Height), new Vector2(source.Width, source.Height),
        }.Select(c =>
        {
            var local = c - source.Origin;
            if (mirror)
                local.X = -local.X;
            local *= scale;
            return Origin + position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        }).ToArray();
        var (x0, y0, x1, y1) = PixelRange(Box.Of(corners));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var d = new Vector2(x + 0.5f, y + 0.5f) - Origin - position;
                var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos) / scale;
                if (mirror)
                    local.X = -local.X;
                var s = local + source.Origin;
                var (r, g, b, a) = source.Sample(s.X - 0.5f, s.Y - 0.5f);
                if (a <= 0f)
                    continue;
                var i = (y * Width + x) * 4;
                var keep = 1f - a;
                _pixels[i] = r + _pixels[i] * keep;
                _pixels[i + 1] = g + _pixels[i + 1] * keep;
                _pixels[i + 2] = b + _pixels[i + 2] * keep;
                _pixels[i + 3] = a + _pixels[i + 3] * keep;
            }
        }
    }

    /// <summary>Whether any pixel is at least partly covered.</summary>
    public bool HasContent()
    {
        for (var i = 3; i < _pixels.Length; i += 4)
        {
            if (_pixels[i] > 0.004f)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Straight 8-bit RGBA. Fully transparent pixels next to painted ones take their neighbours' mean colour (a few
    /// passes outward), so filtering a scaled sprite never pulls a dark fringe in from the empty background.
    /// </summary>
    public byte[] ToRgba8(int bleedPasses = 4)
    {
        var straight = new float[_pixels.Length];
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            var a = _pixels[i + 3];
            if (a <= 0f)
                continue;
            straight[i] = _pixels[i] / a;
            straight[i + 1] = _pixels[i + 1] / a;
            straight[i + 2] = _pixels[i + 2] / a;
            straight[i + 3] = a;
        }

        var bytes = new byte[straight.Length];
        for (var i = 0; i < straight.Length; i++)
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(straight[i] * 255f), 0, 255);
        AlphaBleed.Apply(bytes, Width, Height, bleedPasses);
        return bytes;
    }

    public byte[] ToPng() => PngFile.Encode(Width, Height, ToRgba8());

    /// <summary>The pixels a box in pixel coordinates can touch, with a pixel to spare for the anti-aliased edge.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelRange(Box box)
    {
        box = box.Grow(1f);
        return (Math.Max(0, (int)MathF.Floor(box.MinX)), Math.Max(0, (int)MathF.Floor(box.MinY)),
            Math.Min(Width - 1, (int)MathF.Ceiling(box.MaxX)), Math.Min(Height - 1, (int)MathF.Ceiling(box.MaxY)));
    }

    private (float R, float G, float B, float A) Sample(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var tx = x - fx;
        var ty = y - fy;
        var ix = (int)fx;
        var iy = (int)fy;
        float r = 0, g = 0, b = 0, a = 0;
        Accumulate(ix, iy, (1 - tx) * (1 - ty), ref r, ref g, ref b, ref a);
        Accumulate(ix + 1, iy, tx * (1 - ty), ref r, ref g, ref b, ref a);
        Accumulate(ix, iy + 1, (1 - tx) * ty, ref r, ref g, ref b, ref a);
        Accumulate(ix + 1, iy + 1, tx * ty, ref r, ref g, ref b, ref a);
        return (r, g, b, a);
    }

    private void Accumulate(int x, int y, float weight, ref float r, ref float g, ref float b, ref float a)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height || weight <= 0f)
            return;
        var i = (y * Width + x) * 4;
        r += _pixels[i] * weight;
        g += _pixels[i + 1] * weight;
        b += _pixels[i + 2] * weight;
        a += _pixels[i + 3] * weight;
    }

    private void Blend(int i, float r, float g, float b, float alpha)
    {
        var keep = 1f - alpha;
        _pixels[i] = r * alpha + _pixels[i] * keep;
        _pixels[i + 1] = g * alpha + _pixels[i + 1] * keep;
        _pixels[i + 2] = b * alpha + _pixels[i + 2] * keep;
        _pixels[i + 3] = alpha + _pixels[i + 3] * keep;
    }
}
