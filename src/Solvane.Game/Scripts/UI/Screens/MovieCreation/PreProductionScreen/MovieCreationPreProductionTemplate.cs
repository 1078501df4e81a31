/*
 * Builds the widget tree of the pre-production pass and hands its parts to a
 * MovieCreationPreProductionView. Build lays out the frame, calls Panel once for each of the three
 * tracks, adds the plan bar, texts and button, and passes everything on through frame.Finish. No
 * game state is read here: names, levels, hints and prices stay unset until the view binds to its
 * view model. Feature cards are not created up front either; FeatureCard goes to the view as a
 * delegate, which runs it for each feature it has to show. The panel index is the link between a
 * track's panel, slider colour and bar colour.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>
/// A pre-production pass: three track panels side by side, each with its priority slider and its features, the
/// focus plan as one stacked bar under them, then the features left, their price and the button that starts the shoot.
/// </summary>
public sealed class MovieCreationPreProductionTemplate(UiResources resources) : ScreenTemplate
{
    public const string Path = "UI/Screens/MovieCreation/PreProduction";

    /// <summary>Where each slider starts: the three tracks begin with equal shares.</summary>
    public const int StartPriority = 5;

    private const float PanelWidth = 460f;
    private const float FeatureCardHeight = 96f;

    /// <summary>
    /// Indexed by panel, and used for both the slider and the plan bar, so a track keeps one colour
    /// in both places. It needs an entry for each panel built in Build.
    /// </summary>
    private static readonly Solvane.Engine.Platform.Color[] ShareColors = [UiStyle.Primary, UiStyle.Secondary, UiStyle.Good];

    public override string ResourcePath => Path;

    public override SceneObject Build(SceneObject parent)
    {
        var frame = new ToastFrame(parent, "PreProduction", width: 1640f);
        var panels = UiBuilder.Group(frame.Content, "Stages", UiStyle.Row with { Spacing = 40f, Align = TextAnchor.UpperCenter });
        var configs = Enumerable.Range(0, 3).Select(i => Panel(panels, "Stage" + (i + 1), ShareColors[i])).ToList();
        UiBuilder.Text(frame.Content, "PlanCaption", UiStyle.Caption.Centered, T("focus_plan"), height: 32f);
        // The width matches the row of panels above: 3 * 460 + 2 * 40 = 1460. It is a literal, so
        // a change to PanelWidth or to the row's spacing has to be repeated here.
        var bars = new ProportionBars(frame.Content, "Plan", 1460f, 28f, ShareColors);
        var left = UiBuilder.Text(frame.Content, "FeaturesLeft", UiStyle.Body.Centered, height: 44f);
        var cost = new LabelledValue(frame.Buttons.SceneObject, "Cost", UiStyle.MoneyValue, 320f, 72f, caption: T("features_cost"));
        var apply = frame.Buttons.Add("Start", UiStyle.PrimaryButton, T("apply"), 420f).WithDisabledLook();

        return frame.Finish(new MovieCreationPreProductionView(resources.Tweens)
        {
            Frame = frame,
            ApplyButton = apply.Button,
            CostText = cost.Value,
            FeaturesLeftText = left,
            FeatureCardTemplate = FeatureCard,
            StagePanels = configs,
            ProportionBars = bars,
        }, new MovieCreationPreProductionInstaller());
    }

    private MovieCreationPreProductionStageConfig Panel(SceneObject parent, string name, Solvane.Engine.Platform.Color color)
    {
        var panel = new CardFrame(parent, name, PanelWidth, 560f, UiStyle.Card with { Spacing = 14f }).SceneObject;
        var top = UiBuilder.Group(panel, "Top", UiStyle.Row with { Spacing = 12f, Align = TextAnchor.MiddleLeft });
        // The name takes what the hint pill leaves of the inner width: 460 - 48 = 412, less 120
        // for the pill and 12 for the gap, gives 280.
        var stageName = UiBuilder.Text(top, "Name", UiStyle.CardTitle, width: PanelWidth - 48f - 132f, height: 48f);
        var hint = Hint(top);
        var level = UiBuilder.Text(panel, "Level", UiStyle.Caption, height: 32f);
        UiBuilder.Text(panel, "PriorityCaption", UiStyle.Caption, T("priority"), height: 32f);
        var slider = new UiSlider(panel, "Priority", color, resources.Tweens, PanelWidth - 48f).Slider;
        // The view copies this value into the model when it binds, so the plan starts from 5, 5, 5
        // before the player moves a slider.
        slider.Value = StartPriority;
        // The list is four card heights tall (4 * 96 = 384) without counting the 12 between cards,
        // so a fourth card does not fit completely.
        var list = new ScrollList(panel, "Features", PanelWidth - 48f, 4f * FeatureCardHeight, UiStyle.List with { Spacing = 12f });
        var empty = list.AddEmptyText(T("no_features"));
        return new MovieCreationPreProductionStageConfig
        {
            StageName = stageName,
            Level = level,
            Hint = hint,
            CardParent = list.Content,
            PrioritySlider = slider,
            EmptyText = empty,
            ScrollCentering = list.Scroll.SceneObject.AddComponent(new UIScrollRectCentering(resources.Tweens, list.Scroll, resources.Ui, horizontal: false, vertical: true)),
        };
    }

    private static MovieCreationPreProductionGenreHint Hint(SceneObject parent)
    {
        var pill = UiBuilder.Box(parent, "Hint", 120f, 40f).SceneObject;
        var background = pill.AddComponent(new RoundedBox { Color = UiStyle.Good, Radius = 20f, RaycastTarget = false });
        var text = UiBuilder.Fill(UiBuilder.Label(pill, "Text", UiStyle.Caption.Colored(UiStyle.Background).Centered));
        // The pill starts hidden and waits for the view to pass it a hint state through
        // UpdateHint.
        pill.SetActive(false);
        return pill.AddComponent(new MovieCreationPreProductionGenreHint
        {
            Text = text,
            Background = background,
            PositiveColor = UiStyle.Good,
            NegativeColor = UiStyle.Danger,
        });
    }

    private static PreProductionFeatureCard FeatureCard(SceneObject parent)
    {
        // Clickable is given an empty action because the card does not know its feature yet; the
        // view subscribes to Button.OnClick once it has the id. The call is still needed, since
        // frame.Button is read below as non-null.
        var frame = new CardFrame(parent, "Feature", PanelWidth - 64f, FeatureCardHeight, UiStyle.Card with { Spacing = 4f, Padding = RectOffset.All(14f) })
            .Clickable(() => { }).Selectable().InScrollList();
        var card = frame.SceneObject;
        var name = UiBuilder.Text(card, "Name", UiStyle.Body with { Bold = true, Wrap = false }, height: 36f);
        var cost = UiBuilder.Text(card, "Cost", UiStyle.Caption.Colored(UiStyle.Money), height: 28f);
        // Must come before the GetComponent call below, which looks up the disabled-look handler
        // on the card.
        frame.WithDisabledLook();
        return card.AddComponent(new PreProductionFeatureCard
        {
            Name = name,
            Cost = cost,
            Button = frame.Button!,
            Selection = frame.Selection,
            Look = card.GetComponent<UIButtonInteractableHandler>(),
        });
    }

    private static LocalizedString T(string key) => new(MovieCreationPreProductionScreenHelper.TableReference, key);
}
