/*
 * Checks that MovieStarsRating spreads a rating out of ten over five images, two points to a star,
 * rounding down to half stars: 7.5 counts as 7, and 0.9 fills nothing.
 */
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class MovieStarsRatingTests
{
    [Theory]
    [InlineData(7.5f, new[] { 1f, 1f, 1f, 0.5f, 0f })]
    [InlineData(10f, new[] { 1f, 1f, 1f, 1f, 1f })]
    [InlineData(0.9f, new[] { 0f, 0f, 0f, 0f, 0f })]
    [InlineData(1f, new[] { 0.5f, 0f, 0f, 0f, 0f })]
    [InlineData(6f, new[] { 1f, 1f, 1f, 0f, 0f })]
    public void Five_stars_show_a_rating_of_ten_in_half_stars(float rating, float[] fills)
    {
        // The fill starts at 0.3, a value no case expects, so a star that the update skipped would
        // be noticed.
        var stars = Enumerable.Range(0, 5).Select(_ => new Image { FillAmount = 0.3f }).ToList();
        new MovieStarsRating(stars).UpdateRate(rating);

        Assert.Equal(fills, stars.Select(s => s.FillAmount));
    }
}
