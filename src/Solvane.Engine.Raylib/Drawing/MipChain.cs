using System.Runtime.CompilerServices;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// A picture's mipmap levels made on the CPU, as one RGBA8 buffer of every level from the full size down to 1×1. A
/// software GL spends milliseconds a picture on glGenerateMipmap (it draws each level and waits for it), which at
/// start-up, with a hundred skin parts, was half a second; these loops take a fraction of that. Each level samples
/// the one above it bilinearly at its own pixel centres, the way a GL driver's linear blit makes a level: an even
/// side averages pixel pairs, an odd one leans on the nearer neighbour.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels down to 1×1, as GL counts them: each side halves, rounding down, and stays at least 1.</summary>
    public static int LevelCount(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2)
            levels++;
        return levels;
    }

    /// <summary>Bytes of every level together, in raylib's order: the full size first, each next level after it.</summary>
    public static long ByteCount(int width, int height)
    {
        var bytes = 0L;
        var levels = LevelCount(width, height);
        for (var level = 0; level < levels; level++)
        {
            bytes += (long)width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        return bytes;
    }

    /// <summary>Every level of a straight-alpha RGBA8 picture, level 0 being a copy of <paramref name="rgba"/>.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var chain = new byte[ByteCount(width, height)];
        Build(rgba, width, height, chain);
        return chain;
    }

    /// <summary>Writes every level into <paramref name="chain"/>, which holds <see cref="ByteCount"/> bytes.</summary>
    public static void Build(ReadOnlySpan<byte> rgba, int width, int height, Span<byte> chain)
    {
        if (rgba.Length != (long)width * height * 4)
            throw new ArgumentException($"A {width}x{height} RGBA picture has {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        rgba.CopyTo(chain);
        FillLevels(chain, width, height);
    }

    /// <summary>Levels of at least this many pixels are made in bands of rows on several threads.</summary>
    internal const int ParallelPixels = 256 * 1024;

    private const int BandRows = 64;

    /// <summary>Writes every level after the first into <paramref name="chain"/>, which holds the picture at its start.</summary>
    public static void FillLevels(Span<byte> chain, int width, int height) => FillLevels(chain, width, height, ParallelPixels);

    /// <param name="parallelPixels">From this size of level up, its rows are made on several threads.</param>
    internal static unsafe void FillLevels(Span<byte> chain, int width, int height, int parallelPixels)
    {
        if (chain.Length != ByteCount(width, height))
            throw new ArgumentException($"The levels of a {width}x{height} picture take {ByteCount(width, height)} bytes, not {chain.Length}.", nameof(chain));
        fixed (byte* start = chain)
        {
            var source = start;
            var target = start + ((long)width * height * 4);
            var levels = LevelCount(width, height);
            for (var level = 1; level < levels; level++)
            {
                var nextWidth = Math.Max(1, width / 2);
                var nextHeight = Math.Max(1, height / 2);
                var level0 = new Level(source, width, height, target, nextWidth, nextHeight);
                if ((long)nextWidth * nextHeight < parallelPixels || nextHeight < 2 * BandRows)
                {
                    Downsample(level0, 0, nextHeight);
                }
                else
                {
                    // Each target row reads the level above alone, so the bands give the bytes one pass would.
                    Parallel.For(0, (nextHeight + BandRows - 1) / BandRows, band =>
                        Downsample(level0, band * BandRows, Math.Min(nextHeight, (band + 1) * BandRows)));
                }

                source = target;
                target += (long)nextWidth * nextHeight * 4;
                width = nextWidth;
                height = nextHeight;
            }
        }
    }

    /// <summary>One level made from the one above it, both RGBA8.</summary>
    private readonly unsafe struct Level(byte* source, int width, int height, byte* target, int targetWidth, int targetHeight)
    {
        public readonly byte* Source = source;
        public readonly int Width = width;
        public readonly int Height = height;
        public readonly byte* Target = target;
        public readonly int TargetWidth = targetWidth;
        public readonly int TargetHeight = targetHeight;
    }

    // Start-up runs these once a picture, long before tiered compilation would have optimised them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Downsample(Level level, int firstRow, int endRow)
    {
        var (width, height, targetWidth, targetHeight) = (level.Width, level.Height, level.TargetWidth, level.TargetHeight);
        if (width == 2 * targetWidth && height == 2 * targetHeight)
        {
            HalveExactly(level, firstRow, endRow);
            return;
        }

        var columnFirst = new int[targetWidth];
        var columnSecond = new int[targetWidth];
        var columnWeight = new float[targetWidth];
        for (var x = 0; x < targetWidth; x++)
        {
            var (first, second, weight) = Tap(x, width, targetWidth);
            columnFirst[x] = first * 4;
            columnSecond[x] = second * 4;
            columnWeight[x] = weight;
        }

        var rowBytes = (long)width * 4;
        var from = level.Source;
        var output = level.Target + ((long)firstRow * targetWidth * 4);
        for (var y = firstRow; y < endRow; y++)
        {
            var (first, second, fy) = Tap(y, height, targetHeight);
            var row0 = from + (first * rowBytes);
            var row1 = from + (second * rowBytes);
            for (var x = 0; x < targetWidth; x++)
            {
                var x0 = columnFirst[x];
                var x1 = columnSecond[x];
                var fx = columnWeight[x];
                for (var c = 0; c < 4; c++)
                {
                    float a = row0[x0 + c];
                    float b = row1[x0 + c];
                    var top = a + ((row0[x1 + c] - a) * fx);
                    var bottom = b + ((row1[x1 + c] - b) * fx);
                    *output++ = (byte)(top + ((bottom - top) * fy) + 0.5f);
                }
            }
        }
    }

    /// <summary>Both sides exactly halve: the bilinear sample is the rounded mean of a 2×2 block, in whole numbers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void HalveExactly(Level level, int firstRow, int endRow)
    {
        var rowBytes = (long)level.Width * 4;
        var targetWidth = level.TargetWidth;
        var output = level.Target + ((long)firstRow * targetWidth * 4);
        for (var y = firstRow; y < endRow; y++)
        {
            var row0 = level.Source + (2 * y * rowBytes);
            var row1 = row0 + rowBytes;
            for (var x = 0; x < targetWidth * 8; x += 8)
            {
                for (var c = 0; c < 4; c++)
                    *output++ = (byte)((row0[x + c] + row0[x + 4 + c] + row1[x + c] + row1[x + 4 + c] + 2) >> 2);
            }
        }
    }

    /// <summary>For a target pixel along one side: the two source pixels either side of its centre and the weight of the second.</summary>
    private static (int First, int Second, float Weight) Tap(int index, int size, int targetSize)
    {
        var centre = ((index + 0.5f) * size / targetSize) - 0.5f;
        var first = (int)MathF.Floor(centre);
        return (Math.Clamp(first, 0, size - 1), Math.Clamp(first + 1, 0, size - 1), centre - first);
    }
}
