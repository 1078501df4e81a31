using Solvane.Features.Movie;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>The scenario screen's header, naming the genre given here, and the original of a sequel.</summary>
public sealed class MovieCreationScenarioParams : ToastParams
{
    public MovieCreationScenarioParams(MovieGenre genre, Guid? originalMovieId)
        : base(new ToastHeaderParams(MovieCreationScenarioScreenHelper.GetHeader(genre)))
    {
        OriginalMovieId = originalMovieId;
    }

    /// <summary>Empty for a movie that continues nothing.</summary>
    public Guid? OriginalMovieId { get; }
}
