/*
 * Builds the theme picker's frame, card grid and close button, and gives the view two factories,
 * one for unlocked themes and one for locked places. No card is made here: the view calls a
 * factory for each entry of the theme list when it binds. There is no apply button, because a tap
 * on a card already chooses.
 */
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.MovieCreation.ThemeScreen;

/// <summary>The theme picker: a grid of theme cards, the locked ones last; the close button goes back to the concept.</summary>
public sealed class MovieCreationThemeTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Theme";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "Theme", width: 1560f);
        var grid = MovieCreationPickerCards.Grid(frame.Content, rows: 4);
        frame.AddCloseButton();
        return frame.Finish(new MovieCreationThemeView(resources.Tweens)
        {
            Frame = frame,
            CardParent = grid.Content,
            CardTemplate = p => MovieCreationPickerCards.Theme(p, resources),
            UnknownCardTemplate = p => MovieCreationPickerCards.Unknown(p, resources),
        }, new MovieCreationThemeInstaller());
    }
}
