namespace Solvane.Tools.Imaging;

/// <summary>The colour bleed every picture of ours gets before it is written: straight 8-bit RGBA, rows from the top.</summary>
public static class AlphaBleed
{
    /// <summary>
    /// Gives fully transparent pixels beside drawn ones the mean colour of those neighbours (alpha stays 0), so a
    /// scaled or filtered picture does not pull black in at its edges. Each pass reaches one pixel further out:
    /// pixels coloured by an earlier pass lend their colour to the next ring. It stops after
    /// <paramref name="iterations"/> passes or at a pass that colours nothing new.
    /// </summary>
    /// <returns>How many passes coloured something.</returns>
    public static int Apply(Span<byte> rgba, int width, int height, int iterations)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width}x{height}, got {rgba.Length}.", nameof(rgba));
        var carries = new bool[width * height];
        for (var i = 0; i < carries.Length; i++)
            carries[i] = rgba[i * 4 + 3] > 0;
        var passes = 0;
        var copy = new byte[rgba.Length];
        var carriedBefore = new bool[carries.Length];
        for (var pass = 0; pass < iterations; pass++)
        {
            // Each pass reads a copy, so the order pixels are visited in never matters.
            rgba.CopyTo(copy);
            Array.Copy(carries, carriedBefore, carries.Length);
            var changed = false;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var index = y * width + x;
                    if (carriedBefore[index])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var ny = y + dy;
                        if (ny < 0 || ny >= height)
                            continue;
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            if ((dx == 0 && dy == 0) || nx < 0 || nx >= width || !carriedBefore[ny * width + nx])
                                continue;
                            var j = (ny * width + nx) * 4;
                            r += copy[j];
                            g += copy[j + 1];
                            b += copy[j + 2];
                            n++;
                        }
                    }

                    if (n == 0)
                        continue;
                    var o = index * 4;
                    rgba[o] = (byte)((r + n / 2) / n);
                    rgba[o + 1] = (byte)((g + n / 2) / n);
                    rgba[o + 2] = (byte)((b + n / 2) / n);
                    rgba[o + 3] = 0;
                    carries[index] = true;
                    changed = true;
                }
            }

            if (!changed)
                break;
            passes++;
        }

        return passes;
    }
}
