/*
 * Builds the genre picker's frame, with an empty two-row grid and a close button, and hands it
 * over with its view and installer.
 */
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieCreation.GenreScreen;

/// <summary>The genre picker: the six genres in two rows; the close button goes back to the concept.</summary>
public sealed class MovieCreationGenreTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Genre";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "Genre", width: 1560f);
        var grid = MovieCreationPickerCards.Grid(frame.Content, rows: 2);
        frame.AddCloseButton();
        // No card is made here: the view calls CardTemplate once for each genre when it binds and
        // puts the results under CardParent.
        return frame.Finish(new MovieCreationGenreView(resources.Tweens)
        {
            Frame = frame,
            CardParent = grid.Content,
            CardTemplate = p => MovieCreationPickerCards.Genre(p, resources),
        }, new MovieCreationGenreInstaller());
    }
}
