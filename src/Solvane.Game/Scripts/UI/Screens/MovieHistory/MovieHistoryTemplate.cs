/*
 * Builds the history pop-up and hands its parts to a MovieHistoryView with the installer for its
 * bindings. No movie card is made here: the view receives a delegate and calls it for each entry
 * of the view model's list, so the cards follow later changes of the history.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>The history pop-up: its title over a scrolling list of movie cards, newest first; the round button closes it.</summary>
public sealed class MovieHistoryTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieHistory";
    public const string Table = "movie_history";

    /// <summary>Three cards show at once; the wheel or a drag brings the rest.</summary>
    public const float ListHeight = 3 * MovieCardBuilder.Height + 2 * 16f + 8f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // Checked before the frame is built, so a missing localization throws without leaving a
        // half-built pop-up under the parent. The card delegate below captures this non-null
        // local.
        var localization = resources.Localization ?? throw new InvalidOperationException("The history screen needs the localization.");
        // The frame is 168 units wider than a card and the list 16 wider, which leaves 152 for the
        // frame's sides.
        var frame = new ToastFrame(parent, "MovieHistory", width: MovieCardBuilder.Width + 144f + 24f);
        frame.Header.StringReference = new LocalizedString(Table, "header");
        frame.Body.SceneObject.SetActive(false);
        var list = new ScrollList(frame.Content, "Scroll", MovieCardBuilder.Width + 16f, ListHeight, UiStyle.List);
        var empty = list.AddEmptyText(new LocalizedString(Table, "empty_list"));
        frame.AddCloseButton();

        return frame.Finish(new MovieHistoryView(resources.Tweens)
        {
            Frame = frame,
            MovieCardPrefab = content => MovieCardBuilder.Build(content, "Movie", localization, resources.Icons, selectable: false),
            MovieCardContainer = list.Content,
            EmptyListLabel = empty,
        }, new MovieHistoryInstaller(resources.Illustrations));
    }
}
