/*
 * Renders the view model's movies as cards and keeps the highlight on the selected one. A click
 * goes to Model.SelectMovie, and the highlight moves only when SelectedMovieId comes back changed,
 * so the view holds no selection of its own. A new movie list destroys and rebuilds all cards.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.PopUp;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>The sequel pop-up: the released movies as selectable cards and the button that starts the sequel.</summary>
public sealed class MovieSequelView : PopUpViewBase<MovieSequelViewModel>
{
    private readonly List<MovieCard> _cards = [];
    /// <summary>
    /// Used for the highlight only; _cards is what Clear destroys from, so each built card must be
    /// in both.
    /// </summary>
    private readonly Dictionary<Guid, MovieCard> _cardsById = [];

    public MovieSequelView(TweenRunner tweens)
        : base(tweens)
    {
    }

    public required Func<SceneObject, MovieCard> MovieCardPrefab { get; init; }

    public required SceneObject MovieCardContainer { get; init; }

    public Button? ApplyButton { get; init; }

    public IReadOnlyList<MovieCard> Cards => _cards;

    protected override void OnBind()
    {
        Model.Movies.Subscribe(RenderMovies).AddTo(Bindings);
        Model.SelectedMovieId.Subscribe(_ => RefreshSelection()).AddTo(Bindings);
        ApplyButton?.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    protected override void OnUnbind() => Clear();

    private void RenderMovies(IReadOnlyList<MovieSequelMovieCardDto> movies)
    {
        Clear();
        foreach (var item in movies)
        {
            var card = MovieCardPrefab(MovieCardContainer);
            card.UpdateDto(item.Card);
            if (card.SceneObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
                var id = item.MovieId;
                // The subscription goes with the card's button.
                button.OnClick.Subscribe(_ => Model.SelectMovie(id));
            }

            _cards.Add(card);
            _cardsById[item.MovieId] = card;
        }

        // New cards need their highlight set here, since the selected id may not change with the
        // list. When it does, the view model publishes the list first, and the second subscription
        // in OnBind corrects the highlight.
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        // A null selection equals no id, so it turns the highlight off on every card.
        var selected = Model.SelectedMovieId.CurrentValue;
        foreach (var (id, card) in _cardsById)
            card.SceneObject.GetComponent<UISelectableBackplate>()?.SetEnabled(selected == id);
    }

    private void Clear()
    {
        for (var i = _cards.Count - 1; i >= 0; i--)
            _cards[i].SceneObject.DestroyImmediate();
        _cards.Clear();
        _cardsById.Clear();
    }
}
