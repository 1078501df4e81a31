using R3;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.MovieCard;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>Every movie the company has released, newest first, rebuilt whenever the history, the actors or the awards change.</summary>
public sealed class MovieHistoryViewModel : ScreenViewModelBase
{
    private readonly MovieHistoryCards _cards;
    private readonly ReactiveProperty<IReadOnlyList<MovieCardDto>> _movies = new([]);

    public MovieHistoryViewModel(MovieHistoryCards cards)
    {
        _cards = cards;
        Cd.Add(_movies);
        _cards.Changes().Subscribe(_ => Refresh()).AddTo(Cd);
        Refresh();
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieCardDto>> Movies => _movies;

    public void Refresh() => _movies.OnNext(_cards.GetMovies().Select(_cards.CreateDto).ToList());
}
