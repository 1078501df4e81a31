using Solvane.UI.MonoUtils.MovieCard;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>One movie of the film analysis list: its id and what its card shows.</summary>
public sealed record FilmAnalysisMovieCardDto(Guid MovieId, MovieCardDto Card);
