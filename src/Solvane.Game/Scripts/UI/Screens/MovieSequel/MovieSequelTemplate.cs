/*
 * Builds the sequel pop-up around a ToastFrame and an empty scroll list. The cards are not made
 * here: Build gives MovieSequelView a factory and the list's content object, and the view calls
 * the factory once for each movie it renders.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.Screens.MovieHistory;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>The sequel pop-up: its title and ask, the released movies as selectable cards, and the start button.</summary>
public sealed class MovieSequelTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieSequel";

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before anything is built and kept in a local, because the card factory below
        // captures it and runs later.
        var localization = resources.Localization ?? throw new InvalidOperationException("The sequel screen needs the localization.");
        var frame = new ToastFrame(parent, "MovieSequel", width: MovieCardBuilder.Width + 144f + 24f);
        frame.Header.StringReference = T("sequel_header");
        frame.Body.StringReference = T("sequel_caption");
        // The list's height is tied to the history screen's, less a third of a card, so changing
        // either constant there resizes this list too.
        var list = new ScrollList(frame.Content, "Scroll", MovieCardBuilder.Width + 16f, MovieHistoryTemplate.ListHeight - MovieCardBuilder.Height / 3f, UiStyle.List);
        var start = frame.Buttons.Add("Start", UiStyle.PrimaryButton, T("sequel_button"), 400f);
        frame.AddCloseButton();

        return frame.Finish(new MovieSequelView(resources.Tweens)
        {
            Frame = frame,
            MovieCardPrefab = content => MovieCardBuilder.Build(content, "Movie", localization, resources.Icons, selectable: true),
            MovieCardContainer = list.Content,
            ApplyButton = start.Button,
        }, new MovieSequelInstaller(resources.Illustrations));
    }

    private static LocalizedString T(string key) => new(MovieHistoryTemplate.Table, key);
}
