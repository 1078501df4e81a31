/*
 * Checks how BatchOrder rearranges draw commands so that those with the same texture come
 * together. Order takes the bounds and textures in drawing order and gives back the indices in
 * their new order. Two fixed layouts pin down exact results, and random scenes check the rules
 * behind them: the result is a permutation, overlapping commands keep their order, and the number
 * of texture runs does not grow. Changes counts those runs.
 */
using Solvane.Engine.Raylib.Drawing;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Render.Tests.Drawing;

public sealed class BatchOrderTests
{
    [Fact]
    public void ListRows_DrawAllBoxesThenAllIconsThenAllTexts()
    {
        // Three rows of (box, icon on the box, text on the box), one below the other.
        var bounds = new List<UiRect>();
        var textures = new List<uint>();
        for (var row = 0; row < 3; row++)
        {
            // Rows start 100 apart and are 90 high, so nothing overlaps between rows and only the
            // order inside a row is binding.
            var y = row * 100f;
            bounds.AddRange([new UiRect(0, y, 400, 90), new UiRect(10, y + 10, 60, 60), new UiRect(80, y + 10, 300, 60)]);
            textures.AddRange([1u, 2u, 3u]);
        }

        var order = new BatchOrder().Order(bounds.ToArray(), textures.ToArray()).ToArray();

        // An index is row × 3 plus the kind, so 0, 3, 6 are the three boxes. Nine texture runs
        // shrink to three.
        Assert.Equal([0, 3, 6, 1, 4, 7, 2, 5, 8], order);
    }

    [Fact]
    public void OverlappingCommands_KeepTheirOrderEvenAcrossTextures()
    {
        // The textures run 1, 2, 1, 1 as given and 1, 1, 2, 1 in the expected order, three runs
        // either way. The fourth begins at x 500, past the others' right edge at 190, so it may
        // move freely.
        UiRect[] bounds = [new(0, 0, 100, 100), new(50, 50, 100, 100), new(90, 90, 100, 100), new(500, 0, 10, 10)];
        uint[] textures = [1, 2, 1, 1];

        var order = new BatchOrder().Order(bounds, textures).ToArray();

        // The third lies on the second, which lies on the first: it cannot join the first's batch; the far one can.
        Assert.Equal([0, 3, 1, 2], order);
    }

    [Fact]
    public void RandomScenes_NeverSwapOverlappingCommands_AndNeverAddTextureChanges()
    {
        // A fixed seed repeats the same scenes, so the scene number in a failure message can be
        // found again.
        var random = new SeededRandomSource(20260101);
        // One instance serves all the scenes, whose sizes vary, so state left over from a larger
        // scene would show up in a smaller one.
        var batches = new BatchOrder();
        for (var scene = 0; scene < 200; scene++)
        {
            var count = random.Range(1, 60);
            var bounds = new UiRect[count];
            var textures = new uint[count];
            for (var i = 0; i < count; i++)
            {
                bounds[i] = new UiRect(random.Range(0, 800), random.Range(0, 600), random.Range(1, 200), random.Range(1, 150));
                textures[i] = (uint)random.Range(1, 5);
            }

            var order = batches.Order(bounds, textures).ToArray();

            // Sorted, the result must be 0 to count − 1. This rules out lost or doubled commands
            // before the positions are built from it.
            Assert.Equal(Enumerable.Range(0, count), order.Order());
            // The inverse of order, telling where each command went: order 0, 3, 1, 2 gives
            // positions 0, 2, 3, 1.
            var position = new int[count];
            for (var p = 0; p < count; p++)
                position[order[p]] = p;
            for (var i = 0; i < count; i++)
            {
                for (var j = 0; j < i; j++)
                {
                    if (bounds[i].Overlaps(bounds[j]))
                        Assert.True(position[j] < position[i], $"scene {scene}: {i} overlaps {j} but was moved before it");
                }
            }

            Assert.True(Changes(order.Select(i => textures[i])) <= Changes(textures), $"scene {scene} has more texture changes than before");
        }
    }

    /// <summary>
    /// Counts runs of equal textures. The first one counts too, as it differs from null, so 1, 2,
    /// 1, 1 gives 3 and an empty sequence gives 0.
    /// </summary>
    private static int Changes(IEnumerable<uint> textures)
    {
        var changes = 0;
        uint? previous = null;
        foreach (var texture in textures)
        {
            if (texture != previous)
                changes++;
            previous = texture;
        }

        return changes;
    }
}
