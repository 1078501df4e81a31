using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.MonoUtils;

/// <summary>A row of stars filled in halves: five stars show a rating of 0 to 10.</summary>
public sealed class MovieStarsRating : Component
{
    private readonly IReadOnlyList<Image> _stars;

    public MovieStarsRating(IReadOnlyList<Image> stars)
    {
        _stars = stars;
    }

    public void UpdateRate(float reviewRate)
    {
        for (var i = 0; i < _stars.Count; i++)
            _stars[i].FillAmount = Fill(reviewRate, i + 1);
    }

    /// <summary>The fill of star number <paramref name="star"/> (from 1): whole, half or empty.</summary>
    public static float Fill(float reviewRate, int star) =>
        reviewRate >= 2 * star ? 1f : reviewRate >= 2 * star - 1 ? 0.5f : 0f;
}
