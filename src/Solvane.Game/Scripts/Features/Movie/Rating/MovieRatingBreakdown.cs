namespace Solvane.Features.Movie.Rating;

/// <summary>How the last rating came about, for analytics; memory only.</summary>
public sealed class MovieRatingBreakdown
{
    public Guid MovieId;
    public float CoefConcept;
    public float CoefActors;
    public float CoefQuality;
    public float CoefRecord;
    public float ScaledPoints;
    public float Record;
    public float RatingRaw;

    /// <summary>The cap for the movie's number of features; 0 when it has none.</summary>
    public float RatingCap;

    public bool IsCapped;
    public bool IsRepeatedCombo;
    public float RatingFinal;
}
