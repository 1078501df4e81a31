using Solvane.Features.Movie;

namespace Solvane.Features.Tutorials;

/// <summary>The tutorials that wait for the first and second released movie count the company's history.</summary>
internal static class MovieHistoryCount
{
    /// <summary>False while there is no history or no movie list.</summary>
    public static bool Is(MovieService movies, int count) =>
        movies.CurrentMoviesHistory.CurrentValue?.Movies is { } list && list.Count == count;
}
