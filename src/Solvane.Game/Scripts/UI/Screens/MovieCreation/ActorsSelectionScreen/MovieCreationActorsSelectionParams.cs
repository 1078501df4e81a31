using Solvane.Engine.Localization;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

/// <summary>The cast slot being filled and, handed back to the cast screen, the original of a sequel.</summary>
public sealed class MovieCreationActorsSelectionParams : ToastParams
{
    public MovieCreationActorsSelectionParams(int actorIndex, Guid? originalMovieId)
        : base(new ToastHeaderParams(GetHeader()))
    {
        ActorIndex = actorIndex;
        OriginalMovieId = originalMovieId;
    }

    public int ActorIndex { get; }

    public Guid? OriginalMovieId { get; }

    public static LocalizedString GetHeader() => new(MovieCreationConceptScreenHelper.TableReference, "actorsSelectionScreen_header");
}
