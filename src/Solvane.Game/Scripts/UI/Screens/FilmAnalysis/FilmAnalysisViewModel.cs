/*
 * Publishes the movies an employee can analyse and keeps one of them selected as long as the list
 * has any. Refresh runs when the params arrive and on each change the movie cards report, so the
 * list follows the game while the screen is open. Apply passes the post and the selected movie to
 * the analysis service.
 */
using R3;
using Solvane.Features.Employees;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieHistory;
using FilmAnalysisFeature = Solvane.Features.FilmAnalysis.FilmAnalysisService;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>
/// The film analysis screen: the released movies that still have something to reveal, newest first, one of them
/// chosen, and an apply that sends the employee to analyse it.
/// </summary>
public sealed class FilmAnalysisViewModel : ScreenViewModelBase<FilmAnalysisParams>
{
    private readonly FilmAnalysisFeature _filmAnalysisService;
    private readonly MovieHistoryCards _cards;
    private readonly ScreenManager _screenManager;
    private readonly ReactiveProperty<IReadOnlyList<FilmAnalysisMovieCardDto>?> _movies = new(null);
    private readonly ReactiveProperty<Guid?> _selectedMovieId = new(null);
    /// <summary>
    /// Null until params arrive, and until then Apply does nothing.
    /// </summary>
    private EmployeeSpecialization? _specialization;

    public FilmAnalysisViewModel(FilmAnalysisFeature filmAnalysisService, MovieHistoryCards cards, ScreenManager screenManager)
    {
        _filmAnalysisService = filmAnalysisService;
        _cards = cards;
        _screenManager = screenManager;
        Cd.Add(_movies);
        Cd.Add(_selectedMovieId);
        ApplyCommand = Command<Unit>(_ => Apply());
        _cards.Changes().Subscribe(_ => Refresh()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<FilmAnalysisMovieCardDto>?> Movies => _movies;

    public ReadOnlyReactiveProperty<Guid?> SelectedMovieId => _selectedMovieId;

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public void SelectMovie(Guid movieId) => _selectedMovieId.Value = movieId;

    /// <summary>
    /// Needs a post, a selected movie and the service's consent, tested in that order; if any is
    /// lacking, the screen stays open.
    /// </summary>
    public void Apply()
    {
        if (_specialization is { } specialization && _selectedMovieId.Value is { } movieId &&
            _filmAnalysisService.TryStartAnalysis(specialization, movieId))
            _screenManager.CloseTop();
    }

    public void Refresh()
    {
        // A set makes each lookup below cheap. The order comes from GetMovies, since the filter
        // keeps it, and movies without an id are left out.
        var available = _filmAnalysisService.GetAvailableMoviesForEmployees().ToHashSet();
        var movies = _cards.GetMovies()
            .Where(m => m.Id is { } id && available.Contains(id.Value))
            .Select(m => new FilmAnalysisMovieCardDto(m.Id!.Value, _cards.CreateDto(m)))
            .ToList();
        _movies.OnNext(movies);

        // Keeps the selection while its movie is listed, otherwise takes the first. With B
        // selected, [C, A, B] keeps B, and [C, A] moves to C. This follows the publishing of the
        // list, so the new selection already has its card.
        if (movies.Count == 0)
            _selectedMovieId.Value = null;
        else if (_selectedMovieId.Value is not { } selected || movies.All(m => m.MovieId != selected))
            _selectedMovieId.Value = movies[0].MovieId;
    }

    protected override void OnParamsSet(FilmAnalysisParams? param)
    {
        if (param is null)
            return;
        _specialization = param.Specialization;
        Refresh();
    }
}
