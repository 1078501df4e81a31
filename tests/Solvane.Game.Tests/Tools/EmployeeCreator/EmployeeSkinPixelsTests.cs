using Solvane.Tools.EmployeeCreator;

namespace Solvane.Game.Tests.Tools.EmployeeCreator;

public sealed class EmployeeSkinPixelsTests
{
    [Fact]
    public void Downsampling_weighs_colours_by_alpha_and_averages_alpha_over_the_block()
    {
        // One 2x2 block: opaque red, a quarter-transparent blue and two empty pixels; a second block left empty.
        byte[] source =
        [
            255, 0, 0, 255, 0, 0, 255, 64, 9, 9, 9, 0, 9, 9, 9, 0,
            0, 0, 0, 0, 0, 0, 0, 0, 9, 9, 9, 0, 9, 9, 9, 0,
        ];

        var target = EmployeeSkinPixels.Downsample(source, 4, 2, 2, 1);

        // Red 255·255 and blue 255·64 over an alpha sum of 319; the empty pixels' colour never leaks in.
        Assert.Equal(new byte[] { 204, 0, 51, 80, 0, 0, 0, 0 }, target);
    }

    [Fact]
    public void Downsampling_refuses_sizes_that_do_not_divide()
    {
        Assert.Throws<ArgumentException>(() => EmployeeSkinPixels.Downsample(new byte[3 * 2 * 4], 3, 2, 2, 1));
        Assert.Throws<ArgumentException>(() => EmployeeSkinPixels.Downsample(new byte[8], 4, 2, 2, 1));
    }

    [Fact]
    public void Cropping_keeps_a_window_and_fills_what_lies_outside_with_transparent_pixels()
    {
        // 2x2: pixel values 1..4 in the red channel.
        byte[] source = [1, 0, 0, 255, 2, 0, 0, 255, 3, 0, 0, 255, 4, 0, 0, 255];

        var window = EmployeeSkinPixels.Crop(source, 2, 2, left: 1, top: -1, width: 2, height: 2);

        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 0, 255, 0, 0, 0, 0 }, window);
        Assert.All(EmployeeSkinPixels.Crop(source, 2, 2, 5, 5, 1, 1), b => Assert.Equal(0, b));
    }

    [Theory]
    [InlineData(true, EmployeeSkinColorSpace.Linear, false, true)]
    [InlineData(true, EmployeeSkinColorSpace.Linear, true, false)]
    [InlineData(true, EmployeeSkinColorSpace.Gamma, false, false)]
    [InlineData(false, EmployeeSkinColorSpace.Linear, false, false)]
    public void Colours_are_turned_to_gamma_only_when_asked_for_a_linear_renderer_and_a_texture_that_is_not_srgb(
        bool convert, EmployeeSkinColorSpace space, bool srgb, bool expected)
    {
        Assert.Equal(expected, EmployeeSkinPixels.ShouldConvertLinearToGamma(convert, space, srgb));
    }

    [Fact]
    public void Linear_to_gamma_follows_the_srgb_curve_and_leaves_alpha()
    {
        byte[] pixels = [0, 1, 128, 77, 255, 55, 12, 200];

        EmployeeSkinPixels.LinearToGamma(pixels);

        // Mid grey rises to 188, a dark 12 to 61; the ends stay; alpha is untouched.
        Assert.Equal(new byte[] { 0, 13, 188, 77, 255, 128, 61, 200 }, pixels);
    }
}
