namespace Solvane.Features.Movie.Marketing;

/// <summary>
/// A company's marketing: whether the feature is open, the programs unlocked (in unlock order, no repeats) and the
/// programs bought for each movie. Saved.
/// </summary>
public sealed class MovieMarketingModel
{
    public bool IsFeatureUnlocked;
    public List<string>? UnlockedProgramIds = [];
    public List<MovieApplyedPrograms>? MovieApplyedPrograms = [];

    /// <summary>The first record of the movie; null when it has none.</summary>
    public MovieApplyedPrograms? GetMovieApplyedPrograms(Guid movieId) =>
        MovieApplyedPrograms?.Find(p => p?.MovieId is { } id && id.Value == movieId);
}
