/*
 * Builds the film analysis screen and hands its list, empty text, apply button and card factory to
 * a FilmAnalysisView. No card is made here: the view calls the factory for each movie whenever the
 * model publishes a list. The installer receives the illustrations that the cards' filling needs.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.Screens.MovieHistory;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen: a list of the movies that can be analysed, newest first, and the apply button.</summary>
public sealed class FilmAnalysisTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/FilmAnalysis";
    public const string Table = "film_analysis_screen";

    private const float Width = 1720f;

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        // The card factory below captures this value and runs later, so a missing localization
        // stops the build here and not at the first movie.
        var localization = resources.Localization ?? throw new InvalidOperationException("The film analysis cards need the localization.");
        var frame = new ScreenFrame(parent, "FilmAnalysis", Width, resources.Icons, T("window_header"));
        // The same movie rows as the history, so three show at once.
        var list = new ScrollList(frame.Content, "Movies", Width - 112f, MovieHistoryTemplate.ListHeight, UiStyle.List);
        // Handed to the view as EmptyListLabel, which switches it on and off with each published
        // list.
        var empty = list.AddEmptyText(T("empty_list"));
        var apply = frame.Buttons.Add("Apply", UiStyle.PrimaryButton, T("apply_button"), 400f).WithPressAnimation(resources.Tweens);
        frame.AddCloseButton();

        return frame.Finish(new FilmAnalysisView
        {
            Canvases = [frame.Canvas],
            MovieCardTemplate = content => MovieCardBuilder.Build(content, "Card", localization, resources.Icons, selectable: true),
            CardsContainer = list.Content,
            ApplyButton = apply.Button,
            EmptyListLabel = empty,
        }, new FilmAnalysisInstaller(resources.Illustrations));
    }

    private static LocalizedString T(string key) => new(Table, key);
}
