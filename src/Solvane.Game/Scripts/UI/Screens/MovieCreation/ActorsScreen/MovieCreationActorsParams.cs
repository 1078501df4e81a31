using Solvane.Features.Movie;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>The cast screen's header, naming the genre given here, and the original of a sequel.</summary>
public sealed class MovieCreationActorsParams : ToastParams
{
    public MovieCreationActorsParams(MovieGenre genre, Guid? originalMovieId)
        : base(new ToastHeaderParams(MovieCreationActorsScreenHelper.GetHeader(genre)))
    {
        OriginalMovieId = originalMovieId;
    }

    /// <summary>Empty for a movie that continues nothing.</summary>
    public Guid? OriginalMovieId { get; }
}
