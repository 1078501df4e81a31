namespace Solvane.Features.FilmAnalysis;

/// <summary>The kinds of hidden fit a film analysis can reveal. Value order fixed: analytics names follow it.</summary>
public enum FilmAnalysisAspectType
{
    GenreProductionStage = 0,
    GenreTheme = 1,
    GenreAudience = 2,
    ScenarioCardGenre = 3,
    ScenarioCardStage = 4,
}
