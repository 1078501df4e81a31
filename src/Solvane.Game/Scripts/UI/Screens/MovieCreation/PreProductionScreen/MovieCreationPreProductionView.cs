/*
 * Connects the widgets made by the template to MovieCreationPreProductionViewModel. OnBind
 * subscribes to the model's properties, and each subscription delivers the current value at once,
 * so binding also fills the screen for the first time. Input goes the other way: sliders write
 * priorities, card taps run PickFeatureCommand and the button runs ApplyCommand. The view keeps no
 * picks of its own; its only working state is the cards per panel, which RebuildPanel replaces and
 * RefreshCards restyles from the model.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Movie;
using Solvane.UI.Components;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieCreation.PreProductionScreen;

/// <summary>
/// A pre-production pass: three track panels (priority slider, level, hint, features), the stacked bar of the
/// focus plan the sliders make, how many features are left, their price and apply. There is no close button.
/// </summary>
public sealed class MovieCreationPreProductionView : PopUpViewBase<MovieCreationPreProductionViewModel>
{
    public const float CenteringDuration = 0.25f;

    private readonly Dictionary<string, PreProductionFeatureCard>[] _cards = [[], [], []];
    private UIButtonInteractableHandler? _applyHandler;

    public MovieCreationPreProductionView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public Button? ApplyButton { get; init; }

    public LocalizedText? CostText { get; init; }

    public required LocalizedText FeaturesLeftText { get; init; }

    public required Func<SceneObject, PreProductionFeatureCard> FeatureCardTemplate { get; init; }

    public required IReadOnlyList<MovieCreationPreProductionStageConfig> StagePanels { get; init; }

    public required ProportionBars ProportionBars { get; init; }

    /// <summary>The feature cards of a panel, by feature id.</summary>
    public IReadOnlyDictionary<string, PreProductionFeatureCard> Cards(int panel) => _cards[panel];

    protected override void OnBind()
    {
        if (ApplyButton is not null)
        {
            _applyHandler = ApplyButton.SceneObject.GetComponent<UIButtonInteractableHandler>();
            ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        }

        // The button is greyed with blockTap: false, so the decision to refuse an apply rests with
        // the model's OnApply and not with this look.
        Model.CanApply.Subscribe(can =>
        {
            if (ApplyButton is not null)
                MovieCreationConceptView.SetEnabled(ApplyButton, can, blockTap: false);
        }).AddTo(Bindings);
        if (CostText is not null)
            Model.Cost.Subscribe(cost => SharedLocalizationHelper.FormatAs_Default_Money(CostText, cost, EmojiType.MoneyBlue)).AddTo(Bindings);
        // One notification drives both the card looks and the counter. Picks may exceed the limit,
        // so the counter is clamped: a limit of 2 with 3 picks gives -1 and is shown as 0.
        Model.SelectedCount.Subscribe(_ =>
        {
            RefreshCards();
            MovieCreationPreProductionScreenHelper.FormatAs_leftFeatures(FeaturesLeftText, Math.Max(0, Model.LeftFeatures), Model.Scale);
        }).AddTo(Bindings);
        Model.FocusProcess.Subscribe(ShowPlan).AddTo(Bindings);

        for (var i = 0; i < StagePanels.Count && i < 3; i++)
        {
            // The lambdas below run after the loop has moved on, and a for variable is shared by
            // its iterations, so each needs its own copy of the index.
            var panel = i;
            var config = StagePanels[i];
            // The cast drops the fraction, so a slider at 5.7 gives priority 5.
            config.PrioritySlider.OnValueChanged.Subscribe(value => Model.PrioritySlider(panel).Value = (int)value).AddTo(Bindings);
            // Pushes the slider's starting value by hand, since the subscription above only reacts
            // to later changes and the model's priorities begin at 0.
            Model.PrioritySlider(panel).Value = (int)config.PrioritySlider.Value;
            Model.Stage(panel).Subscribe(stage => config.StageName.StringReference = MovieProductionStageLocalizationHelper.GetName(stage)).AddTo(Bindings);
            Model.StageLevel(panel).Subscribe(level => MovieCreationPreProductionScreenHelper.FormatAs_level(config.Level, level)).AddTo(Bindings);
            Model.StageHint(panel).Subscribe(hint => config.Hint?.UpdateHint(hint.Visible, hint.Rating)).AddTo(Bindings);
            Model.FeaturesStage(panel).Subscribe(features => RebuildPanel(panel, features)).AddTo(Bindings);
        }
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>
    /// Each segment is given the point where the next track starts, on a scale that ends at 100. If
    /// the second track starts at 30 and the third at 70, the values are 30, 70 and 100. With no
    /// plan or fewer than two points, the first two stay at 0 and the third takes the whole bar.
    /// </summary>
    private void ShowPlan(MovieStageFocusProcess? plan)
    {
        ProportionBars.SetValue(0, 0f);
        ProportionBars.SetValue(1, 0f);
        ProportionBars.SetValue(2, 100f);
        var points = plan?.StagePoints ?? [];
        if (points.Count > 1)
            ProportionBars.SetValue(0, points[1].StartPoint);
        if (points.Count > 2)
            ProportionBars.SetValue(1, points[2].StartPoint);
    }

    /// <summary>
    /// Replaces all cards of one panel. The model publishes a new list on every refresh, so this
    /// also runs when the features are the same; picks survive because they live in the model.
    /// </summary>
    private void RebuildPanel(int panel, IReadOnlyList<KeyValuePair<string, Features.Movie.CreationFeatures.MovieCreationFeatureConfig>> features)
    {
        foreach (var card in _cards[panel].Values)
            card.SceneObject.Destroy();
        _cards[panel].Clear();
        var config = StagePanels[panel];
        foreach (var (id, feature) in features)
        {
            var card = FeatureCardTemplate(config.CardParent);
            card.FillData(new PreProductionFeatureCardDto(MovieCreationFeatureLocalizationHelper.GetName(id), Model.GetApplyMoneyCost(feature)));
            card.Button.OnClick.Subscribe(_ =>
            {
                Model.PickFeatureCommand.Execute(id);
                config.ScrollCentering?.CenterOnItem(card.SceneObject, CenteringDuration);
            }).AddTo(Bindings);
            _cards[panel][id] = card;
        }

        config.EmptyText?.SetActive(features.Count == 0);
        // New cards carry no selected or greyed look yet, so they take it from the model here.
        RefreshCards();
    }

    /// <summary>A picked card is outlined; the others look available only while the scale allows more.</summary>
    private void RefreshCards()
    {
        var selected = Model.SelectedFeatures;
        foreach (var panel in _cards)
        {
            foreach (var (id, card) in panel)
            {
                var picked = selected.Contains(id);
                card.SetSelected(picked);
                card.SetInteractable(picked || Model.LeftFeatures > 0);
            }
        }
    }
}
