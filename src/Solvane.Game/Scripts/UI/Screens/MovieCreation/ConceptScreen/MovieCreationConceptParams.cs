using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.ConceptScreen;

/// <summary>The concept screen's header and, for a sequel, the released movie it continues.</summary>
public sealed class MovieCreationConceptParams : ToastParams
{
    public MovieCreationConceptParams(Guid? originalMovieId)
        : base(new ToastHeaderParams(MovieCreationConceptScreenHelper.GetHeader()))
    {
        OriginalMovieId = originalMovieId;
    }

    /// <summary>Empty for a new story.</summary>
    public Guid? OriginalMovieId { get; }
}
