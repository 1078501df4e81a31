/*
 * Checks the pure arithmetic of UISafeArea without building any widgets: the least inset in pixels
 * for a given dpi, and the anchors for a given safe rectangle and screen size.
 */
using System.Numerics;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class UISafeAreaTests
{
    /// <summary>
    /// The scale is dpi / 160, so 320 dpi gives 8 × 2 = 16, and an unknown dpi of 0 falls back to
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f)]
    [InlineData(160f, 8f)]
    [InlineData(320f, 16f)]
    public void The_least_inset_is_eight_density_independent_pixels(float dpi, float pixels) =>
        Assert.Equal(pixels, UISafeArea.MinInset(dpi));

    [Fact]
    public void Every_edge_keeps_the_larger_of_the_cut_out_and_the_least_inset()
    {
        // A 1000×500 screen with a 60-pixel cut-out on the left and nothing elsewhere, at 160 dpi.
        var (min, max) = UISafeArea.Anchors((60, 0, 940, 500), 1000, 500, 160);

        Assert.Equal(new Vector2(0.06f, 8f / 500f), min);
        // The rectangle reaches 60 + 940 = 1000, flush with the right edge, so the 8-pixel inset
        // wins there: 1000 − 8 = 992.
        Assert.Equal(new Vector2(992f / 1000f, 492f / 500f), max);
    }
}
