/*
 * Shows the model's movies as cards and passes presses back to it. Each published list replaces
 * all the cards, while a new selection only moves the outline. A press calls SelectMovie, and the
 * outline follows once SelectedMovieId publishes. Unbinding destroys the cards and their click
 * subscriptions.
 */
using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils;
using Solvane.UI.MonoUtils.MovieCard;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen: a card per movie that can be analysed, the chosen one outlined, and the apply button.</summary>
public sealed class FilmAnalysisView : ScreenViewBase<FilmAnalysisViewModel>
{
    private readonly List<MovieCard> _cards = [];
    private readonly Dictionary<Guid, MovieCard> _cardsById = [];
    /// <summary>
    /// Kept apart from Bindings because card clicks end with each new list, not only when the view
    /// unbinds.
    /// </summary>
    private readonly List<IDisposable> _cardBindings = [];

    /// <summary>Makes one card under the given parent.</summary>
    public required Func<SceneObject, MovieCard> MovieCardTemplate { get; init; }

    public required SceneObject CardsContainer { get; init; }

    public Button? ApplyButton { get; init; }

    /// <summary>Shown instead of the cards when no movie can be analysed.</summary>
    public SceneObject? EmptyListLabel { get; init; }

    public IReadOnlyDictionary<Guid, MovieCard> Cards => _cardsById;

    protected override void OnBind()
    {
        Model.Movies.Subscribe(RenderMovies).AddTo(Bindings);
        Model.SelectedMovieId.Subscribe(_ => RefreshSelection()).AddTo(Bindings);
        ApplyButton?.OnClick.Subscribe(_ => Model.ApplyCommand.Execute(Unit.Default)).AddTo(Bindings);
    }

    protected override void OnUnbind() => DestroyCards();

    private void RenderMovies(IReadOnlyList<FilmAnalysisMovieCardDto>? movies)
    {
        DestroyCards();
        // Null and empty lists both show the label; null then returns with the old cards already
        // gone.
        EmptyListLabel?.SetActive(movies is not { Count: > 0 });
        if (movies is null)
            return;
        foreach (var dto in movies)
        {
            var card = MovieCardTemplate(CardsContainer);
            card.UpdateDto(dto.Card);
            if (card.SceneObject.GetComponent<Button>() is { } button)
            {
                button.Interactable = true;
                var id = dto.MovieId;
                _cardBindings.Add(button.OnClick.Subscribe(_ => Model.SelectMovie(id)));
            }

            // The list holds every card made, while the dictionary keeps only the last for an id.
            // DestroyCards goes through the list, so a repeated id leaves no card behind.
            _cards.Add(card);
            _cardsById[dto.MovieId] = card;
        }

        // New cards need their outline set here, because a selection that stays the same publishes
        // nothing.
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        // Without a view model the selection is null, which equals no id, so every outline goes
        // off.
        var selected = VM?.SelectedMovieId.CurrentValue;
        foreach (var (id, card) in _cardsById)
            card.SceneObject.GetComponent<UISelectableBackplate>()?.SetEnabled(selected == id);
    }

    private void DestroyCards()
    {
        foreach (var binding in _cardBindings)
            binding.Dispose();
        _cardBindings.Clear();
        for (var i = _cards.Count - 1; i >= 0; i--)
            _cards[i].SceneObject.Destroy();
        _cards.Clear();
        _cardsById.Clear();
    }
}
