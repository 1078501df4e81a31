namespace Solvane.Features.FilmAnalysis;

/// <summary>
/// What a company has learnt from film analysis: the movies analysed and each revealed pair, each pair at most
/// once in its list; nothing is ever removed. Saved: class name, field names and field order are part of the save format.
/// </summary>
public sealed class FilmAnalysisModel
{
    /// <summary>Every movie analysed, those that revealed nothing included.</summary>
    public List<Guid>? AnalyzedMovieIds = [];

    public List<FilmAnalysisGenreProductionStageEntry>? GenreProductionStages = [];
    public List<FilmAnalysisGenreThemeEntry>? GenreThemes = [];
    public List<FilmAnalysisGenreAudienceEntry>? GenreAudiences = [];
    public List<FilmAnalysisScenarioCardGenreEntry>? ScenarioCardGenres = [];
    public List<FilmAnalysisScenarioCardStageEntry>? ScenarioCardStages = [];

    /// <summary>The revealed pairs of all five kinds together.</summary>
    public int CountKnownPairs() =>
        (GenreProductionStages?.Count ?? 0) + (GenreThemes?.Count ?? 0) + (GenreAudiences?.Count ?? 0) +
        (ScenarioCardGenres?.Count ?? 0) + (ScenarioCardStages?.Count ?? 0);
}
