/*
 * Checks the smaller levels that MipChain makes from an RGBA picture of four bytes per pixel. A
 * chain is one array with the full picture first and each halved level after it, down to 1×1, so
 * the tests slice it at byte offsets worked out from the level sizes. Small pictures pin down
 * exact averages, and large random ones check that splitting the work into bands does not change a
 * byte. Sizes that do not fit must throw.
 */
using Solvane.Engine.Raylib.Drawing;

namespace Solvane.Render.Tests.Drawing;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(640, 768, 10)]
    [InlineData(2667, 1500, 12)]
    [InlineData(1, 100, 7)]
    [InlineData(64, 124, 7)]
    public void LevelCount_GoesDownToOnePixelAsGlCountsIt(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        // The same count by formula: for 640×768 the longer side has a log2 of about 9.58, rounded
        // down to 9, plus one for the full picture.
        Assert.Equal(1 + (int)Math.Floor(Math.Log2(Math.Max(width, height))), MipChain.LevelCount(width, height));
    }

    [Fact]
    public void Chain_HoldsEveryLevelAfterTheFullPicture_EachSideHalvedAndNeverUnderOne()
    {
        var picture = Solid(5, 2, 10, 20, 30, 40);

        var chain = MipChain.Build(picture, 5, 2);

        // 5×2, 2×1, 1×1.
        Assert.Equal((10 + 2 + 1) * 4, chain.Length);
        Assert.Equal(chain.Length, MipChain.ByteCount(5, 2));
        // The full picture takes the first 5 × 2 × 4 = 40 bytes and must be copied unchanged.
        Assert.Equal(picture, chain[..40]);
        Assert.All(chain.Chunk(4), pixel => Assert.Equal(new byte[] { 10, 20, 30, 40 }, pixel));
    }

    [Fact]
    public void EvenSide_AveragesEachPairOfPixels_Rounded()
    {
        // One row: opaque red, transparent black, then white and a grey of 100.
        byte[] row = [255, 0, 0, 255, 0, 0, 0, 0, 255, 255, 255, 255, 100, 100, 100, 100];

        var chain = MipChain.Build(row, 4, 1);

        // The level of two pixels follows the 16 bytes of the row. Channels are averaged
        // separately, alpha included: 255 and 0 give 127.5, rounded to 128, and 255 and 100 give
        // 178.
        Assert.Equal(new byte[] { 128, 0, 0, 128, 178, 178, 178, 178 }, chain[16..24]);
        // The last pixel averages the level before it: 128 and 178 give 153, 0 and 178 give 89.
        Assert.Equal(new byte[] { 153, 89, 89, 153 }, chain[24..28]);
    }

    [Fact]
    public void OddSide_SamplesAtTheSmallerPixelsCentres()
    {
        // Three pixels shrink to one, whose centre lies on the middle pixel: the sides do not bleed in.
        byte[] row = [0, 0, 0, 0, 200, 100, 50, 255, 0, 0, 0, 0];

        var chain = MipChain.Build(row, 3, 1);

        Assert.Equal(new byte[] { 200, 100, 50, 255 }, chain[12..16]);
    }

    [Theory]
    [InlineData(2667, 1500)]
    [InlineData(1001, 777)]
    [InlineData(4096, 130)]
    public void LargeLevels_MadeInBandsOnSeveralThreads_HoldTheBytesOfOnePass(int width, int height)
    {
        // Seeding from the size gives each case the same noise in every run.
        var random = new Random(width * 31 + height);
        var picture = new byte[width * height * 4];
        random.NextBytes(picture);
        var banded = new byte[MipChain.ByteCount(width, height)];
        var onePass = new byte[banded.Length];
        // FillLevels works in place and reads the full picture from the start of the array, so it
        // has to be there before the call.
        picture.CopyTo(banded, 0);
        picture.CopyTo(onePass, 0);

        // The threshold of 1 pixel makes the levels go through the banded path, and int.MaxValue
        // below keeps them to a single pass.
        MipChain.FillLevels(banded, width, height, parallelPixels: 1);
        MipChain.FillLevels(onePass, width, height, parallelPixels: int.MaxValue);

        Assert.True(banded.AsSpan().SequenceEqual(onePass), "The levels made in bands differ from those made in one pass.");
        Assert.Equal(onePass, MipChain.Build(picture, width, height));
    }

    [Fact]
    public void WrongSizes_AreRefused()
    {
        // A 2×2 picture needs 16 bytes, so 15 are too few.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[15], 2, 2));
        // Here the picture fits, but its chain of 2×2 and 1×1 takes 20 bytes and the last argument
        // offers only 16.
        Assert.Throws<ArgumentException>(() => MipChain.Build(new byte[16], 2, 2, new byte[16]));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipChain.LevelCount(0, 4));
    }

    private static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        return pixels;
    }
}
