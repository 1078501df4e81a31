using Solvane.UI.MonoUtils.MovieCard;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>A released movie a sequel may continue, and its card.</summary>
public sealed record MovieSequelMovieCardDto(Guid MovieId, MovieCardDto Card);
