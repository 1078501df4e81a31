namespace Solvane.Features.Movie.Rating;

/// <summary>The mastery points a movie of a scale needs in all, for releases up to and including <see cref="MaxYear"/>.</summary>
public sealed class MovieQualityRequirementByYearConfig
{
    public int MaxYear;
    public int BaseRequiredPoints;
}
