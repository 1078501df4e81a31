using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Oscars;
using Solvane.UI.Core;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;
using FilmAnalysisFeature = Solvane.Features.FilmAnalysis.FilmAnalysisService;

namespace Solvane.UI.Screens.FilmAnalysis;

/// <summary>
/// The film analysis screen: the released movies that still have something to reveal, newest first, one of them
/// chosen, and an apply that sends the employee to analyse it.
/// </summary>
public sealed class FilmAnalysisViewModel : ScreenViewModelBase<FilmAnalysisParams>
{
    private readonly FilmAnalysisFeature _filmAnalysisService;
    private readonly MovieService _movieService;
    private readonly ActorsService _actorsService;
    private readonly OscarsService _oscarsService;
    private readonly ScreenManager _screenManager;
    private readonly MovieThemesConfig _themesConfig;
    private readonly ReactiveProperty<IReadOnlyList<FilmAnalysisMovieCardDto>?> _movies = new(null);
    private readonly ReactiveProperty<Guid?> _selectedMovieId = new(null);
    private EmployeeSpecialization? _specialization;

    public FilmAnalysisViewModel(
        FilmAnalysisFeature filmAnalysisService,
        MovieService movieService,
        ActorsService actorsService,
        OscarsService oscarsService,
        ScreenManager screenManager,
        MovieThemesConfig themesConfig)
    {
        _filmAnalysisService = filmAnalysisService;
        _movieService = movieService;
        _actorsService = actorsService;
        _oscarsService = oscarsService;
        _screenManager = screenManager;
        _themesConfig = themesConfig;
        Cd.Add(_movies);
        Cd.Add(_selectedMovieId);
        ApplyCommand = Command<Unit>(_ => Apply());
        _movieService.CurrentMoviesHistory.Subscribe(_ => Refresh()).AddTo(Cd);
        _oscarsService.CurrentOscars.Subscribe(_ => Refresh()).AddTo(Cd);
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<FilmAnalysisMovieCardDto>?> Movies => _movies;

    public ReadOnlyReactiveProperty<Guid?> SelectedMovieId => _selectedMovieId;

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public void SelectMovie(Guid movieId) => _selectedMovieId.Value = movieId;

    public void Apply()
    {
        if (_specialization is { } specialization && _selectedMovieId.Value is { } movieId &&
            _filmAnalysisService.TryStartAnalysis(specialization, movieId))
            _screenManager.CloseTop();
    }

    public void Refresh()
    {
        var available = _filmAnalysisService.GetAvailableMoviesForEmployees().ToHashSet();
        var movies = (_movieService.CurrentMoviesHistory.CurrentValue?.Movies ?? [])
            .Where(m => m?.Id is { } id && available.Contains(id.Value))
            .Select(m => m!)
            .OrderByDescending(m => m.ReleaseDate?.TotalWeek ?? int.MinValue)
            .Select(m => new FilmAnalysisMovieCardDto(m.Id!.Value, CreateDto(m)))
            .ToList();
        _movies.OnNext(movies);

        if (movies.Count == 0)
            _selectedMovieId.Value = null;
        else if (_selectedMovieId.Value is not { } selected || movies.All(m => m.MovieId != selected))
            _selectedMovieId.Value = movies[0].MovieId;
    }

    public MovieCardDto CreateDto(MovieModel movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var id = movie.Id?.Value ?? Guid.Empty;
        return new MovieCardDto
        {
            name = movie.Name,
            year = movie.ReleaseDate?.Year ?? 0,
            genre = movie.Genre is { } genre ? MovieGenreLocalizationHelper.GetName(genre) : new LocalizedString(),
            theme = movie.ThemeId is { } theme ? MovieThemeLocalizationHelper.GetName(theme) : new LocalizedString(),
            // The card takes a loaded picture; no theme has an illustration to load yet, so the picture stays hidden.
            illustration = null,
            movieRating = movie.GetAvgCriticsRate(),
            cost = movie.Costs,
            revenue = movie.Revenue,
            income = movie.Income,
            viewers = movie.TotalViewers,
            fans = movie.TotalFans,
            hype = movie.Hype,
            hasOscarsStage = _oscarsService.HasProductionStageAward(id),
            hasOscarsBest = _oscarsService.HasBestMovieAward(id),
            actors = (movie.Actors ?? [])
                .Select(a => _actorsService.GetActor(a.Value))
                .Where(a => a is not null)
                .Select(a => (LocalizedString?)PersonNamesLocalizationHelper.Get(a!.NameId))
                .ToList(),
        };
    }

    protected override void OnParamsSet(FilmAnalysisParams? param)
    {
        if (param is null)
            return;
        _specialization = param.Specialization;
        Refresh();
    }
}
