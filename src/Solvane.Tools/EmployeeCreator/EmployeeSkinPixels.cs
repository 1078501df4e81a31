namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// The steps a rendered part goes through before it is written: straight 8-bit RGBA, rows from the top, four bytes
/// a pixel.
/// </summary>
public static class EmployeeSkinPixels
{
    private static readonly byte[] GammaTable = BuildGammaTable();

    /// <summary>
    /// Colours need turning from linear to gamma space only when asked, when the renderer blends in linear space and
    /// when the texture did not already store them as sRGB.
    /// </summary>
    public static bool ShouldConvertLinearToGamma(bool convert, EmployeeSkinColorSpace renderSpace, bool textureIsSrgb) =>
        convert && renderSpace == EmployeeSkinColorSpace.Linear && !textureIsSrgb;

    /// <summary>Red, green and blue from linear to gamma space (the sRGB curve), in place; alpha stays.</summary>
    public static void LinearToGamma(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            rgba[i] = GammaTable[rgba[i]];
            rgba[i + 1] = GammaTable[rgba[i + 1]];
            rgba[i + 2] = GammaTable[rgba[i + 2]];
        }
    }

    /// <summary>
    /// Shrinks a picture by whole block factors. Each target pixel's colour is its block's colours weighted by their
    /// alpha (black when the block is empty), its alpha the block's mean alpha, so transparent pixels never darken
    /// an edge.
    /// </summary>
    public static byte[] Downsample(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, int targetWidth, int targetHeight)
    {
        if (source.Length != sourceWidth * sourceHeight * 4)
            throw new ArgumentException($"Expected {sourceWidth * sourceHeight * 4} bytes for {sourceWidth}x{sourceHeight}, got {source.Length}.", nameof(source));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetHeight);
        if (sourceWidth % targetWidth != 0 || sourceHeight % targetHeight != 0)
            throw new ArgumentException($"{sourceWidth}x{sourceHeight} does not shrink to {targetWidth}x{targetHeight} by whole factors.");
        var fx = sourceWidth / targetWidth;
        var fy = sourceHeight / targetHeight;
        var count = fx * fy;
        var target = new byte[targetWidth * targetHeight * 4];
        for (var ty = 0; ty < targetHeight; ty++)
        {
            for (var tx = 0; tx < targetWidth; tx++)
            {
                long r = 0, g = 0, b = 0, a = 0;
                for (var y = ty * fy; y < (ty + 1) * fy; y++)
                {
                    var row = y * sourceWidth * 4;
                    for (var x = tx * fx; x < (tx + 1) * fx; x++)
                    {
                        var i = row + x * 4;
                        int alpha = source[i + 3];
                        r += source[i] * alpha;
                        g += source[i + 1] * alpha;
                        b += source[i + 2] * alpha;
                        a += alpha;
                    }
                }

                var o = (ty * targetWidth + tx) * 4;
                if (a > 0)
                {
                    target[o] = (byte)((r + a / 2) / a);
                    target[o + 1] = (byte)((g + a / 2) / a);
                    target[o + 2] = (byte)((b + a / 2) / a);
                }

                target[o + 3] = (byte)((a + count / 2) / count);
            }
        }

        return target;
    }

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="height"/> window of a picture whose top left sits at
    /// (<paramref name="left"/>, <paramref name="top"/>); what lies outside the picture is transparent.
    /// </summary>
    public static byte[] Crop(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, int left, int top, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var target = new byte[width * height * 4];
        var x0 = Math.Max(0, left);
        var x1 = Math.Min(sourceWidth, left + width);
        if (x1 <= x0)
            return target;
        for (var y = Math.Max(0, top); y < Math.Min(sourceHeight, top + height); y++)
            source.Slice((y * sourceWidth + x0) * 4, (x1 - x0) * 4).CopyTo(target.AsSpan(((y - top) * width + x0 - left) * 4));
        return target;
    }

    private static byte[] BuildGammaTable()
    {
        var table = new byte[256];
        for (var i = 0; i < 256; i++)
        {
            var linear = i / 255.0;
            var gamma = linear <= 0.0031308 ? linear * 12.92 : 1.055 * Math.Pow(linear, 1.0 / 2.4) - 0.055;
            table[i] = (byte)Math.Clamp((int)Math.Round(gamma * 255.0), 0, 255);
        }

        return table;
    }
}
