/*
 * Mirrors the view model's movie list as cards in the container. Binding subscribes Render, which
 * destroys the old cards and builds new ones on each emission; unbinding destroys what is left.
 * The view owns the cards it creates, so a reference taken from Cards is stale after the next
 * emission.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>The history pop-up: one movie card per released movie, rebuilt with each new list.</summary>
public sealed class MovieHistoryView : PopUpViewBase<MovieHistoryViewModel>
{
    private readonly List<MovieCard> _cards = [];

    public MovieHistoryView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Func<SceneObject, MovieCard> MovieCardPrefab { get; init; }

    public required SceneObject MovieCardContainer { get; init; }

    /// <summary>Shown instead of the cards while nothing is released.</summary>
    public SceneObject? EmptyListLabel { get; init; }

    public IReadOnlyList<MovieCard> Cards => _cards;

    /// <summary>
    /// A reactive property emits its current value on subscription, so Render already runs while
    /// binding.
    /// </summary>
    protected override void OnBind() => Model.Movies.Subscribe(Render).AddTo(Bindings);

    protected override void OnUnbind() => Clear();

    private void Render(IReadOnlyList<MovieCardDto> movies)
    {
        Clear();
        foreach (var dto in movies)
        {
            var card = MovieCardPrefab(MovieCardContainer);
            card.UpdateDto(dto);
            _cards.Add(card);
        }

        EmptyListLabel?.SetActive(_cards.Count == 0);
    }

    private void Clear()
    {
        // Destroys from the last card to the first, and empties the list afterwards so that a
        // later Clear does not destroy the same cards again.
        for (var i = _cards.Count - 1; i >= 0; i--)
            _cards[i].SceneObject.DestroyImmediate();
        _cards.Clear();
    }
}
