/*
 * Keeps the scenario pop-up in step with its view model. OnBind creates the hand cards, subscribes
 * the taps and follows the selected ids, the cost and whether apply is possible. A tap on a hand
 * card runs the command of the current part; the view model then changes its selected id, which
 * refills that part's card and refreshes the outlines and disabled looks. A tap on a part only
 * changes the current part, which is held here and not in the view model.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.Engine.Tweening;
using Solvane.Features.Movie;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ScenarioScreen;

/// <summary>
/// The screenplay pop-up: the three parts on top, one of them current, and the hand of drawn cards below; a tap on
/// a drawn card puts it on the current part. A card in use on another part is shown disabled and takes no tap.
/// </summary>
public sealed class MovieCreationScenarioView : PopUpViewBase<MovieCreationScenarioViewModel>
{
    public const float CenteringDuration = 0.25f;

    private static readonly MovieScenarioStage[] Stages = [MovieScenarioStage.Plot, MovieScenarioStage.Development, MovieScenarioStage.Culmination];

    /// <summary>
    /// The hand's cards by card id, filled in OnBind.
    /// </summary>
    private readonly Dictionary<string, ScenarioCard> _cards = [];
    private MovieScenarioStage _scenarioStage = MovieScenarioStage.Plot;

    public MovieCreationScenarioView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required LocalizedText CostText { get; init; }

    public required Solvane.Engine.Runtime.SceneObject CardParent { get; init; }

    public required Func<Solvane.Engine.Runtime.SceneObject, ScenarioCard> CardTemplate { get; init; }

    public UIScrollRectCentering? ScrollCentering { get; init; }

    public required IReadOnlyDictionary<MovieScenarioStage, ScenarioCard> StageCards { get; init; }

    public MovieScenarioStage CurrentStage => _scenarioStage;

    public IReadOnlyDictionary<string, ScenarioCard> Cards => _cards;

    protected override void OnBind()
    {
        // Binding starts on the first part, before the cards are filled, since their place hints
        // depend on it.
        _scenarioStage = MovieScenarioStage.Plot;
        foreach (var id in Model.ScenarioCards)
        {
            // An id that already has a card gets no second one, so the dictionary holds one card
            // per id.
            if (_cards.ContainsKey(id))
                continue;
            var card = CardTemplate(CardParent);
            card.Button.OnClick.Subscribe(_ =>
            {
                // The current part is read at the time of the tap, not when subscribing, so the
                // same card can go to whichever part is current by then.
                Model.SetCommand(_scenarioStage).Execute(id);
                ScrollCentering?.CenterOnItem(card.SceneObject, CenteringDuration);
            }).AddTo(Bindings);
            _cards[id] = card;
        }

        foreach (var stage in Stages)
        {
            // Subscribing delivers the present value at once, so cards placed earlier appear as
            // soon as the screen binds. An empty slot passes null, which shows the unknown card.
            Model.SelectedId(stage).Subscribe(id =>
            {
                StageCards[stage].SetDto(string.IsNullOrEmpty(id) ? null : Model.GetCardDto(id, stage));
                RefreshSelectedScenarios();
            }).AddTo(Bindings);
            StageCards[stage].Button.OnClick.Subscribe(_ => MakeCurrent(stage)).AddTo(Bindings);
        }

        RefillCards();
        RefreshSelectedScenarios();
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        Model.CanApply.Subscribe(can => MovieCreationConceptView.SetEnabled(ApplyButton, can, blockTap: false)).AddTo(Bindings);
        Model.Cost.Subscribe(cost => SharedLocalizationHelper.FormatAs_Default_Money(CostText, cost, EmojiType.MoneyBlue)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    /// <summary>Makes a part current: the place hints follow it, and the list brings its card (or the first) into view.</summary>
    public void MakeCurrent(MovieScenarioStage stage)
    {
        _scenarioStage = stage;
        RefillCards();
        RefreshSelectedScenarios();
        var selected = Model.SelectedId(stage).CurrentValue;
        // Falls back to the first hand card when the part is empty or its card is not in the hand;
        // with no cards at all the target is null and nothing scrolls.
        var target = !string.IsNullOrEmpty(selected) && _cards.TryGetValue(selected, out var card) ? card : _cards.Values.FirstOrDefault();
        if (target is not null)
            ScrollCentering?.CenterOnItem(target.SceneObject, CenteringDuration);
    }

    /// <summary>
    /// The genre hint is the same for each part, but the place hint is not, so this has to run
    /// again when the current part changes.
    /// </summary>
    private void RefillCards()
    {
        foreach (var (id, card) in _cards)
            card.SetDto(Model.GetCardDto(id, _scenarioStage));
    }

    /// <summary>
    /// Outlines the current part and its card, and disables cards used elsewhere. With Plot current
    /// and holding a, and Development holding b, card a is outlined and tappable, b is disabled,
    /// and an unused c stays tappable.
    /// </summary>
    private void RefreshSelectedScenarios()
    {
        foreach (var stage in Stages)
            StageCards[stage].Selection?.SetEnabled(stage == _scenarioStage);
        var current = Model.SelectedId(_scenarioStage).CurrentValue;
        // Includes the current part's own card, hence the separate test for it below; without that
        // test a placed card could not be tapped off again.
        var used = Stages.Select(s => Model.SelectedId(s).CurrentValue).Where(id => !string.IsNullOrEmpty(id)).ToHashSet();
        foreach (var (id, card) in _cards)
        {
            card.Selection?.SetEnabled(id == current);
            card.SetInteractable(id == current || !used.Contains(id));
        }
    }
}
