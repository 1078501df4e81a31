/*
 * Shows one actor card per cast slot, with the movie's cost and the apply button. SetUp receives
 * the card filler from the installer, and OnBind then subscribes to the model. Each new cast list
 * makes Rebuild replace the cards, and a tap sends the slot's index to SetActorCommand.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.ActorCard;
using Solvane.UI.PopUp;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.MovieCreation.ActorsScreen;

/// <summary>The cast pop-up: a card per slot (an open slot in the unknown-actor look), the cost with the fees, and apply.</summary>
public sealed class MovieCreationActorsView : PopUpViewBase<MovieCreationActorsViewModel>
{
    private readonly List<ActorCard> _cards = [];
    private MovieCreationActorCards? _filler;

    public MovieCreationActorsView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Button ApplyButton { get; init; }

    public required LocalizedText CostText { get; init; }

    public required SceneObject CardParent { get; init; }

    public required Func<SceneObject, ActorCard> CardTemplate { get; init; }

    public required CardPortraitRelay Portraits { get; init; }

    public IReadOnlyList<ActorCard> Cards => _cards;

    /// <summary>
    /// Has to run before OnBind: the Actors subscription builds cards at once, and without a filler
    /// Rebuild leaves them unfilled.
    /// </summary>
    public void SetUp(MovieCreationActorCards filler)
    {
        _filler = filler;
        Portraits.Create = filler.CreatePortrait;
        Portraits.Release = filler.ReleasePortrait;
    }

    protected override void OnBind()
    {
        Model.Actors.Subscribe(Rebuild).AddTo(Bindings);
        ApplyButton.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
        // This sets the button's state with blockTap false, and the click handler above does not
        // test CanApply. The decision to pay therefore rests with the view model, which closes the
        // screen only when the stage service completes.
        Model.CanApply.Subscribe(can => MovieCreationConceptView.SetEnabled(ApplyButton, can, blockTap: false)).AddTo(Bindings);
        Model.Cost.Subscribe(cost => SharedLocalizationHelper.FormatAs_Default_Money(CostText, cost, EmojiType.MoneyBlue)).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    private void Rebuild(IReadOnlyList<Features.Actors.ActorModel?> actors)
    {
        foreach (var card in _cards)
            card.SceneObject.Destroy();
        _cards.Clear();
        for (var i = 0; i < actors.Count; i++)
        {
            // The tap handler needs its own copy, as a for loop's variable is shared by the
            // lambdas made in it. With three slots, each card would otherwise send 3 instead of 0,
            // 1 or 2.
            var slot = i;
            var card = CardTemplate(CardParent);
            // A null actor is passed on for an open slot, so the card count still equals the slot
            // count.
            _filler?.Fill(card, actors[i]);
            card.SceneObject.GetComponent<Button>()?.OnClick.Subscribe(_ => Model.SetActorCommand.Execute(slot)).AddTo(Bindings);
            _cards.Add(card);
        }
    }
}
