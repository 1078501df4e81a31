/*
 * Samples the coverage function behind the fill, outline and shadow pictures directly, with no
 * window. The pictures are squares of 2 * border + 1 pixels, so one middle row and one middle
 * column lie between the corners. The tests check that this middle can be stretched, then the
 * profile of each kind of shape.
 */
using Solvane.Engine.Raylib.Drawing;

namespace Solvane.Render.Tests.Drawing;

public sealed class ShapeTexturesTests
{
    /// <summary>
    /// Includes the awkward cases: a first number of zero, fractions, and an outline thicker than
    /// its first number.
    /// </summary>
    public static TheoryData<ShapeKey> Keys => new()
    {
        ShapeKey.Fill(0),
        ShapeKey.Fill(12),
        ShapeKey.Fill(19.6f),
        ShapeKey.Outline(12, 4),
        ShapeKey.Outline(3, 8),
        ShapeKey.Outline(10, 1.5f),
        ShapeKey.Shadow(16, 16),
        ShapeKey.Shadow(0, 5),
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void MiddleRowAndColumn_AreTheStraightEdge_SoStretchingThemLeavesNoSeam(ShapeKey key)
    {
        // With a border of 12 the size is 25, the middle pixel is 12 with its centre at 12.5, and
        // its neighbours are 11 and 13.
        var border = ShapeTextures.BorderOf(key);
        var size = 2 * border + 1;
        for (var along = 0; along < size; along++)
        {
            var middle = ShapeTextures.Coverage(key, size, border + 0.5f, along + 0.5f);
            foreach (var beside in new[] { border - 1, border + 1 })
            {
                Assert.Equal(middle, ShapeTextures.Coverage(key, size, beside + 0.5f, along + 0.5f), 3);
                // Swapping x and y checks the rows against the value taken from the middle column,
                // so the shape must also be symmetric about its diagonal.
                Assert.Equal(middle, ShapeTextures.Coverage(key, size, along + 0.5f, beside + 0.5f), 3);
            }
        }
    }

    [Fact]
    public void Fill_IsSolidInsideAndRoundAtTheCorners()
    {
        var key = ShapeKey.Fill(12);
        var size = 2 * ShapeTextures.BorderOf(key) + 1;

        Assert.Equal(1f, ShapeTextures.Coverage(key, size, size / 2f, size / 2f));
        Assert.Equal(1f, ShapeTextures.Coverage(key, size, size / 2f, 0.5f));
        Assert.Equal(0f, ShapeTextures.Coverage(key, size, 0.5f, 0.5f));

        // On the corner's arc the coverage is about a half: the edge is smooth, not stepped.
        var onArc = 12f - 12f / MathF.Sqrt(2f);
        // The point is 12 - 8.49 = 3.51 in from both sides, exactly 12 from the arc's centre at
        // (12, 12).
        Assert.InRange(ShapeTextures.Coverage(key, size, onArc, onArc), 0.3f, 0.7f);
    }

    [Fact]
    public void Outline_IsABandOfItsThickness()
    {
        var key = ShapeKey.Outline(12, 4);
        var size = 2 * ShapeTextures.BorderOf(key) + 1;

        Assert.Equal(1f, ShapeTextures.Coverage(key, size, size / 2f, 1.5f));
        Assert.Equal(1f, ShapeTextures.Coverage(key, size, size / 2f, 3.5f));
        Assert.Equal(0f, ShapeTextures.Coverage(key, size, size / 2f, 5.5f));
        Assert.Equal(0f, ShapeTextures.Coverage(key, size, size / 2f, size / 2f));
    }

    [Fact]
    public void Shadow_FadesFromFullInsideThroughHalfOnTheEdgeToNothingOutside()
    {
        var key = ShapeKey.Shadow(8, 10);
        var size = 2 * ShapeTextures.BorderOf(key) + 1;
        var middle = size / 2f;

        // The box's edge lies the softness in from the picture's edge.
        Assert.Equal(0.5f, ShapeTextures.Coverage(key, size, middle, 10f), 2);
        // 20.5 lies 10.5 inside the edge, past the softness of 10, while 0 lies a full 10 outside
        // it.
        Assert.Equal(1f, ShapeTextures.Coverage(key, size, middle, 20.5f), 2);
        Assert.Equal(0f, ShapeTextures.Coverage(key, size, middle, 0f), 2);
        Assert.True(ShapeTextures.Coverage(key, size, middle, 6f) < ShapeTextures.Coverage(key, size, middle, 14f));
    }
}
