/*
 * Builds the scenario pop-up's object tree and hands its live pieces to the view. Build lays out
 * the three stage cards, the hand's scroll list, the cost and the Next button, then finishes the
 * frame with the view and its installer. Card makes both kinds of card, and Hint makes the two
 * pills on each. Stage cards are created here at once, while hand cards are created later, when
 * the view calls the factory it was given. Texts, pictures and hints that depend on the movie stay
 * unset until the view binds.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>
/// The screenplay pop-up: the three parts side by side (the current one outlined), the drawn cards in a sideways
/// list under them, then the cost and the button on to the cast.
/// </summary>
public sealed class MovieCreationScenarioTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/Scenario";

    /// <summary>
    /// Three stage cards with two gaps of 32 take 3 * 440 + 2 * 32 = 1384, which fits the frame's
    /// width of 1600.
    /// </summary>
    private const float StageCardWidth = 440f;
    private const float StageCardHeight = 220f;
    private const float HandCardWidth = 360f;
    private const float HandCardHeight = 220f;
    /// <summary>The picture and the names beside it.</summary>
    private const float HeadHeight = 100f;
    /// <summary>
    /// Equal to the head's height, so the picture fills the head from top to bottom; changing one
    /// changes the other.
    /// </summary>
    private const float StagePictureSize = HeadHeight;

    /// <summary>Smaller on the hand's narrower cards, so a long single-word name keeps its line.</summary>
    private const float HandPictureSize = 80f;

    /// <summary>
    /// Its spacing is also subtracted when Card works out the width of the texts, so the two stay
    /// in step.
    /// </summary>
    private static readonly LayoutStyle HeadRow = UiStyle.Row with { Spacing = 16f, Align = TextAnchor.MiddleLeft };
    private static readonly LayoutStyle HeadTexts = UiStyle.Column with { Spacing = 4f, Align = TextAnchor.MiddleLeft };

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "Scenario", width: 1600f);
        var stages = UiBuilder.Group(frame.Content, "Stages", UiStyle.Row with { Spacing = 32f });
        var stageCards = new Dictionary<MovieScenarioStage, ScenarioCard>();
        // The array order is the left-to-right order on screen. The view indexes the dictionary by
        // each of these three stages, so leaving one out would make its lookup throw.
        foreach (var stage in new[] { MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination })
            stageCards[stage] = Card(stages, stage.ToString(), StageCardWidth, StageCardHeight, MovieScenarioStageLocalizationHelper.GetName(stage), inList: false);
        UiBuilder.Text(frame.Content, "HandCaption", UiStyle.Caption.Centered, T("scenarioScreen_hand"), height: 36f);
        // The list is 24 taller than its cards, 244 against 220, and scrolls sideways once the
        // cards outgrow its width of 1440.
        var hand = new ScrollList(frame.Content, "Scroll", 1440f, HandCardHeight + 24f, UiStyle.Strip);
        var cost = new LabelledValue(frame.Content, "Cost", UiStyle.MoneyValue, 480f, 56f, caption: T("concept_cost_caption"));
        var apply = frame.Buttons.Add("Next", UiStyle.PrimaryButton, T("scenarioScreen_apply"), 420f).WithDisabledLook();
        frame.AddCloseButton();

        // The view fills the cost and the cards when it binds. CardTemplate is called once for
        // each distinct drawn card and passes no caption, because a hand card stands for no part
        // until it is placed.
        return frame.Finish(new MovieCreationScenarioView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            CostText = cost.Value,
            CardParent = hand.Content,
            CardTemplate = p => Card(p, "Card", HandCardWidth, HandCardHeight, null, inList: true),
            ScrollCentering = hand.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, hand.Scroll, resources.Ui)),
            StageCards = stageCards,
        }, new MovieCreationScenarioInstaller());
    }

    /// <summary>
    /// A scenario card: its picture beside an optional caption (the part it stands for) and the card's name, and its
    /// two hints under them.
    /// </summary>
    private ScenarioCard Card(SceneObject parent, string name, float width, float height, LocalizedString? caption, bool inList)
    {
        // The click action is empty because the view subscribes to the button's OnClick itself;
        // the call is still needed, as the card's Button is taken from the frame below.
        var frame = new CardFrame(parent, name, width, height).Clickable(() => { }).Selectable();
        if (inList)
            frame.InScrollList();
        var card = frame.SceneObject;
        // The width left inside the card's padding; picture, gap and texts have to share it.
        var headWidth = width - UiStyle.Card.Padding.Horizontal;
        var pictureSize = inList ? HandPictureSize : StagePictureSize;
        var head = UiBuilder.Group(card, "Head", HeadRow, headWidth, HeadHeight);
        IllustrationSlot.Build(head, "Illustration", pictureSize, resources.Icons, out var picture);
        // The texts get what the picture and the gap leave. With a head width of 400, a stage card
        // has 400 - 16 - 100 = 284 for them.
        var texts = UiBuilder.Group(head, "Texts", HeadTexts, headWidth - HeadRow.Spacing - pictureSize, HeadHeight);
        if (caption is not null)
            UiBuilder.Text(texts, "Caption", UiStyle.Caption, caption, height: 32f);
        // Under a caption the title gives up the caption's 32 and the column's spacing of 4,
        // leaving 100 - 36 = 64; without a caption it takes the full 100.
        var title = UiBuilder.Text(texts, "Title", UiStyle.Body with { Bold = true }, height: caption is null ? HeadHeight : HeadHeight - 36f);
        var hints = UiBuilder.Group(card, "Hints", UiStyle.Row with { Spacing = 12f, Align = TextAnchor.MiddleLeft });
        var genre = Hint(hints, "GenreHint", "scenario_genre");
        var place = Hint(hints, "PlaceHint", "scenario_place");
        // Runs before the component is created, because Look is read from the card object with
        // GetComponent just below.
        frame.WithDisabledLook();
        return card.AddComponent(new ScenarioCard
        {
            Title = title,
            Button = frame.Button!,
            Selection = frame.Selection,
            Look = card.GetComponent<UIButtonInteractableHandler>(),
            Picture = picture,
            Pictures = resources.Illustrations,
            GenreHint = genre,
            PlaceHint = place,
        });
    }

    /// <summary>
    /// Builds one pill, with the entry naming the text it shows in the hints table. HintObject is
    /// left unset, so UpdateHint shows and hides the pill itself.
    /// </summary>
    private static MovieCreationScenarioHint Hint(SceneObject parent, string name, string entry)
    {
        var pill = UiBuilder.Box(parent, name, 120f, 40f).SceneObject;
        // The colour here is only a start value, replaced each time a rating is shown. The pill is
        // no raycast target, so a tap on it is left to the card.
        var background = pill.AddComponent(new RoundedBox { Color = UiStyle.Good, Radius = 20f, RaycastTarget = false });
        var text = UiBuilder.Fill(UiBuilder.Text(pill, "Text", UiStyle.Caption.Colored(UiStyle.Background).Centered));
        // Hidden until UpdateHint receives a visible rating from 1 to 5, so an unfilled card shows
        // no empty pill.
        pill.SetActive(false);
        return pill.AddComponent(new MovieCreationScenarioHint
        {
            Entry = entry,
            Text = text,
            Background = background,
            PositiveColor = UiStyle.Good,
            NegativeColor = UiStyle.Danger,
        });
    }

    private static LocalizedString T(string key) => new(MovieCreationScenarioScreenHelper.TableReference, key);
}
