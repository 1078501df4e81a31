using R3;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieHistory;

namespace Solvane.UI.Screens.MovieSequel;

/// <summary>
/// The released movies a sequel can continue, newest first, one of them always selected while any is listed; applying
/// closes the screen and starts the concept of a movie that continues the selected one.
/// </summary>
public sealed class MovieSequelViewModel : ScreenViewModelBase
{
    private readonly MovieHistoryCards _cards;
    private readonly MovieCreationConceptStageService _conceptStageService;
    private readonly ScreenManager _screenManager;
    private readonly MovieReleaseAnalytics _releaseAnalytics;
    private readonly ReactiveProperty<IReadOnlyList<MovieSequelMovieCardDto>> _movies = new([]);
    private readonly ReactiveProperty<Guid?> _selectedMovieId = new(null);

    public MovieSequelViewModel(MovieHistoryCards cards, MovieCreationConceptStageService conceptStageService, ScreenManager screenManager, MovieReleaseAnalytics releaseAnalytics)
    {
        _releaseAnalytics = releaseAnalytics;
        _cards = cards;
        _conceptStageService = conceptStageService;
        _screenManager = screenManager;
        Cd.Add(_movies);
        Cd.Add(_selectedMovieId);
        ApplyCommand = new ReactiveCommand<Unit>();
        Cd.Add(ApplyCommand);
        _cards.Changes().Subscribe(_ => Refresh()).AddTo(Cd);
        ApplyCommand.Subscribe(_ => Apply()).AddTo(Cd);
        Refresh();
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<MovieSequelMovieCardDto>> Movies => _movies;

    public ReadOnlyReactiveProperty<Guid?> SelectedMovieId => _selectedMovieId;

    public ReactiveCommand<Unit> ApplyCommand { get; }

    /// <summary>The movies with an id, newest first; the selection stays on a movie still listed, else moves to the newest.</summary>
    public void Refresh()
    {
        var movies = _cards.GetMovies()
            .Where(m => m.Id is not null)
            .Select(m => new MovieSequelMovieCardDto(m.Id!.Value, _cards.CreateDto(m)))
            .ToList();
        _movies.OnNext(movies);
        if (movies.Count == 0)
            _selectedMovieId.Value = null;
        else if (_selectedMovieId.Value is not { } selected || movies.All(m => m.MovieId != selected))
            _selectedMovieId.Value = movies[0].MovieId;
    }

    public void SelectMovie(Guid movieId) => _selectedMovieId.Value = movieId;

    /// <summary>Closes first, so the concept screen opens directly over the hub.</summary>
    public void Apply()
    {
        if (_selectedMovieId.Value is not { } selected)
            return;
        _screenManager.CloseTop();
        _releaseAnalytics.TrackSequelStarted(selected);
        _conceptStageService.StartStage(selected);
    }
}
