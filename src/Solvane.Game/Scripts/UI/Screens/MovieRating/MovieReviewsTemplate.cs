/*
 * Builds the scene objects of the reviews pop-up and hands them to its view. Build lays out a
 * ToastFrame, calls Card for each review card, and passes the cards, the button with its
 * CanvasGroup and the text updater of the movie's name to a MovieReviewsView through frame.Finish.
 * No review is written here: the view fills, hides and reveals the cards once it is bound to its
 * view model.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieRating;

/// <summary>
/// The reviews pop-up: the movie's name, then the four critics' cards two by two (rate, stars and name over the
/// review's text), and the button that closes them once all have been read.
/// </summary>
public sealed class MovieReviewsTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/FilmReviews";
    public const int CardsCount = 4;
    public const float CardWidth = 700f;
    public const float CardHeight = 260f;

    private static readonly LayoutStyle CardTop = UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var localization = resources.Localization ?? throw new InvalidOperationException("The reviews screen needs the localization.");
        // The frame's width follows CardWidth: 2 * 700 + 24 + 144 = 1568.
        var frame = new ToastFrame(parent, "FilmReviews", width: 2 * CardWidth + 24f + 144f);
        var name = UiBuilder.Label(frame.Top, "MovieName", UiStyle.Heading with { RichText = false }, height: 60f);
        // The movie's name in the label above serves as the heading, so the frame's own header is
        // switched off.
        frame.Header.SceneObject.SetActive(false);
        frame.Body.StringReference = T("caption");
        var grid = UiBuilder.Group(frame.Content, "Reviews", UiStyle.Column with { Spacing = 24f });
        var cards = new List<MovieReviewCard>(CardsCount);
        // Each row takes two cards, so CardsCount has to stay even: 4 gives two rows, but 5 / 2 is
        // also two and would leave the fifth card unbuilt. The order of adding is the order in
        // which the view fills and reveals the cards.
        for (var row = 0; row < CardsCount / 2; row++)
        {
            var line = UiBuilder.Group(grid, "Row", UiStyle.Row, height: CardHeight);
            cards.Add(Card(line));
            cards.Add(Card(line));
        }

        var done = frame.Buttons.Add("Done", UiStyle.PrimaryButton, T("apply_button"), 360f);
        // The view fades the button in through this group's alpha, so the group sits on the same
        // object the view switches on and off.
        var doneGroup = done.SceneObject.AddComponent(new CanvasGroup());
        frame.AddCloseButton();

        return frame.Finish(new MovieReviewsView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = done.Button,
            ApplyButtonGroup = doneGroup,
            HeaderText = frame.Top.AddComponent(new UITextUpdater(localization, [name])),
            Cards = cards,
        }, new MovieReviewsInstaller());
    }

    private MovieReviewCard Card(SceneObject parent)
    {
        var card = new CardFrame(parent, "Review", CardWidth, CardHeight);
        var top = UiBuilder.Group(card.SceneObject, "Top", CardTop, height: 48f);
        var rate = UiBuilder.Label(top, "Rate", UiStyle.Number.Colored(UiStyle.Stars) with { Size = UiStyle.HeadingSize }, width: 56f, height: 48f);
        var stars = new StarRow(top, "Stars", resources.Icons);
        // The critic's name gets the rest of the row: 700 - 48 - 56 - 196 - 32 = 368, where 56 is
        // the rate's width and 32 the two gaps of CardTop.
        var critic = UiBuilder.Text(top, "Critic", UiStyle.CardTitle with { Align = HorizontalTextAlignment.Right }, width: CardWidth - 48f - 56f - 196f - 32f, height: 48f);
        // The text's height is what the 48 high top row leaves: 260 - 48 - 48 - 16 = 148.
        var text = UiBuilder.Text(card.SceneObject, "Text", UiStyle.Body.Colored(UiStyle.MutedText) with { Size = UiStyle.CaptionSize + 2f }, width: CardWidth - 48f, height: CardHeight - 48f - 48f - 16f);
        return card.SceneObject.AddComponent(new MovieReviewCard(resources.Tweens)
        {
            RateText = rate,
            ReviewerNameText = critic,
            ReviewText = text,
            StarsRating = stars.Rating,
            Rect = card.SceneObject.GetComponent<RectTransform>()!,
            CanvasGroup = card.SceneObject.AddComponent(new CanvasGroup()),
        });
    }

    private static LocalizedString T(string key) => new(MovieReviewsScreenHelper.TableReference, key);
}
