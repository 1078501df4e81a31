/*
 * Draws the marketing programs as cards and hands the player's taps to the view model. OnBind
 * subscribes to the model's values, and since a reactive property emits its current value on
 * subscription, the first cards and the name appear at once. RenderPrograms replaces the cards
 * with each list it receives, and RefreshSelection marks the picked one. A tap changes no look
 * here: it calls ToggleProgram, and the outline follows when the model emits the new pick.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.Marketing;

/// <summary>The marketing pop-up: the movie's name, a card per program on offer, and the buy button.</summary>
public sealed class MarketingView : PopUpViewBase<MarketingViewModel>
{
    private readonly List<MarketingCard> _cards = [];
    /// <summary>
    /// Used to find cards by program id for the selection. _cards is the list that ClearCards
    /// destroys from, so a card must go into both.
    /// </summary>
    private readonly Dictionary<string, MarketingCard> _cardsById = [];
    private UIButtonInteractableHandler? _applyLook;

    public MarketingView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Func<SceneObject, MarketingCard> MovieCardPrefab { get; init; }

    public required SceneObject MovieCardContainer { get; init; }

    public Button? ApplyButton { get; init; }

    public required UITextUpdater NameText { get; init; }

    public IReadOnlyList<MarketingCard> Cards => _cards;

    protected override void OnBind()
    {
        Model.MovieName.Subscribe(NameText.UpdateText).AddTo(Bindings);
        Model.Programs.Subscribe(RenderPrograms).AddTo(Bindings);
        Model.SelectedProgramIds.Subscribe(_ => RefreshSelection()).AddTo(Bindings);
        if (ApplyButton is { } apply)
        {
            // Looked up before CanApply is subscribed below, because that subscription calls
            // SetApplyButtonEnabled at once and a null _applyLook would swallow the first state.
            _applyLook = apply.SceneObject.GetComponent<UIButtonInteractableHandler>();
            apply.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
            Model.CanApply.Subscribe(SetApplyButtonEnabled).AddTo(Bindings);
        }
    }

    protected override void OnUnbind() => ClearCards();

    private void RenderPrograms(IReadOnlyList<MarketingProgramCardDto> programs)
    {
        ClearCards();
        foreach (var item in programs)
        {
            var card = MovieCardPrefab(MovieCardContainer);
            card.UpdateDto(item.Card);
            // The card's own button is used if it has one, then one found on its scene object; a
            // new one is added only when both are null.
            var button = card.Button ?? card.SceneObject.GetComponent<Button>() ?? card.SceneObject.AddComponent(new Button());
            var id = item.ProgramId;
            // The subscription goes with the card's button.
            button.OnClick.Subscribe(_ => Model.ToggleProgram(id));
            _cards.Add(card);
            _cardsById[id] = card;
        }

        // New cards know nothing of the pick, so it is put back on them here. During a model
        // refresh this still reads the old pick, and the SelectedProgramIds emission that follows
        // corrects it.
        RefreshSelection();
    }

    /// <summary>
    /// Reads the model's current pick instead of taking it as an argument, so both the pick's
    /// subscription and a rebuild can call it. An id without a card is simply passed over.
    /// </summary>
    private void RefreshSelection()
    {
        var pick = Model.SelectedProgramIds.CurrentValue;
        foreach (var (id, card) in _cardsById)
            card.SetSelected(pick.Contains(id));
    }

    private void SetApplyButtonEnabled(bool enabled) => _applyLook?.SetEnabled(enabled);

    private void ClearCards()
    {
        for (var i = _cards.Count - 1; i >= 0; i--)
            _cards[i].SceneObject.DestroyImmediate();
        _cards.Clear();
        _cardsById.Clear();
    }
}
