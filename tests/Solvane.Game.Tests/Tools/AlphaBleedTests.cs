using Solvane.Tools.Imaging;

namespace Solvane.Game.Tests.Tools;

public sealed class AlphaBleedTests
{
    [Fact]
    public void Bleeding_colours_rings_of_empty_pixels_outward_without_making_them_visible()
    {
        // A 5x1 strip with one green pixel at the left end.
        var picture = new byte[5 * 4];
        picture[1] = 200;
        picture[3] = 255;

        var passes = AlphaBleed.Apply(picture, 5, 1, iterations: 2);

        Assert.Equal(2, passes);
        Assert.Equal(new byte[] { 0, 200, 0, 255, 0, 200, 0, 0, 0, 200, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, picture);
    }

    [Fact]
    public void Bleeding_takes_the_mean_of_the_neighbours_and_stops_when_nothing_is_left_to_reach()
    {
        // Red and blue either side of an empty middle pixel of a 3x1 strip.
        byte[] picture = [255, 0, 0, 255, 7, 7, 7, 0, 0, 0, 255, 255];

        var passes = AlphaBleed.Apply(picture, 3, 1, iterations: 8);

        Assert.Equal(1, passes);
        Assert.Equal(new byte[] { 255, 0, 0, 255, 128, 0, 128, 0, 0, 0, 255, 255 }, picture);

        var empty = new byte[4 * 4];
        Assert.Equal(0, AlphaBleed.Apply(empty, 2, 2, iterations: 8));
        Assert.All(empty, b => Assert.Equal(0, b));
    }
}
