/*
 * Shows a card per candidate and marks the chosen one. SetUp must supply the filler before OnBind,
 * whose Actors subscription runs Rebuild at once. A tap only sends the actor's id to
 * SetActorCommand; the model then emits the new id, and RefreshSelection moves the outline and
 * scrolls to the card.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Actors;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.ActorCard;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;

/// <summary>The cast selection: the candidates' cards in a sideways list; the chosen one outlined and brought into view.</summary>
public sealed class MovieCreationActorsSelectionView : PopUpViewBase<MovieCreationActorsSelectionViewModel>
{
    public const float CenteringDuration = 0.25f;

    /// <summary>
    /// Keyed by actor id, so the candidates must have distinct ids.
    /// </summary>
    private readonly Dictionary<Guid, ActorCard> _cards = [];
    private MovieCreationActorCards? _filler;

    public MovieCreationActorsSelectionView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required SceneObject CardParent { get; init; }

    public required Func<SceneObject, ActorCard> CardTemplate { get; init; }

    public required CardPortraitRelay Portraits { get; init; }

    public UIScrollRectCentering? ScrollCentering { get; init; }

    public IReadOnlyDictionary<Guid, ActorCard> Cards => _cards;

    /// <summary>
    /// Gives Rebuild its filler and connects the relay the cards were built with to the filler's
    /// portrait methods.
    /// </summary>
    public void SetUp(MovieCreationActorCards filler)
    {
        _filler = filler;
        Portraits.Create = filler.CreatePortrait;
        Portraits.Release = filler.ReleasePortrait;
    }

    protected override void OnBind()
    {
        // Subscribed before the selection, so the cards already exist when the first selected id
        // arrives.
        Model.Actors.Subscribe(Rebuild).AddTo(Bindings);
        Model.SelectedActorIndex.Subscribe(_ => RefreshSelection()).AddTo(Bindings);
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void Rebuild(IReadOnlyList<ActorModel> actors)
    {
        foreach (var card in _cards.Values)
            card.SceneObject.Destroy();
        _cards.Clear();
        foreach (var actor in actors)
        {
            // A candidate without an id throws here: the id is both the card's key and the value
            // its tap sends.
            var id = actor.Id!.Value;
            var card = CardTemplate(CardParent);
            _filler?.Fill(card, actor);
            card.SceneObject.GetComponent<Button>()?.OnClick.Subscribe(_ => Model.SetActorCommand.Execute(id)).AddTo(Bindings);
            _cards[id] = card;
        }

        // The new cards have not been marked, and the selected id may not change after a rebuild,
        // so its subscription cannot be relied on to do this.
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        foreach (var (id, card) in _cards)
        {
            // While nothing is chosen the model holds Guid.Empty, so cards of actors with real ids
            // are switched off and the list is not scrolled.
            var selected = id == Model.SelectedActorIndex.CurrentValue;
            card.SceneObject.GetComponent<UISelectableBackplate>()?.SetEnabled(selected);
            if (selected)
                ScrollCentering?.CenterOnItem(card.SceneObject, CenteringDuration);
        }
    }
}
