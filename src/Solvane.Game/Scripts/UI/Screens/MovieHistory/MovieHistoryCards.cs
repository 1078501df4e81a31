using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Actors;
using Solvane.Features.Movie;
using Solvane.Features.Oscars;
using Solvane.Features.Movie.Themes;
using Solvane.UI.MonoUtils.MovieCard;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Movie;

namespace Solvane.UI.Screens.MovieHistory;

/// <summary>
/// The released movies as movie cards, the way the history and the sequel screens list them: newest release week
/// first, movies of one week in release order, undated ones last; the cast without empty or unknown slots.
/// </summary>
public sealed class MovieHistoryCards
{
    private readonly MovieService _movieService;
    private readonly ActorsService _actorsService;
    private readonly OscarsService _oscarsService;
    private readonly MovieThemesConfig _themesConfig;
    private readonly IllustrationSprites _illustrations;

    public MovieHistoryCards(
        MovieService movieService,
        ActorsService actorsService,
        OscarsService oscarsService,
        MovieThemesConfig themesConfig,
        IllustrationSprites illustrations)
    {
        _movieService = movieService;
        _actorsService = actorsService;
        _oscarsService = oscarsService;
        _themesConfig = themesConfig;
        _illustrations = illustrations;
    }

    /// <summary>Fires on every change that alters a card: the history, the actors, the awards.</summary>
    public Observable<Unit> Changes() =>
        Observable.Merge(
            _movieService.CurrentMoviesHistory.Select(_ => Unit.Default),
            _actorsService.CurrentActors.Select(_ => Unit.Default),
            _oscarsService.CurrentOscars.Select(_ => Unit.Default));

    /// <summary>The history's movies, newest first; a stable sort keeps a week's movies in release order.</summary>
    public List<MovieModel> GetMovies() =>
        (_movieService.CurrentMoviesHistory.CurrentValue?.Movies ?? [])
            .Where(m => m is not null)
            .OrderByDescending(m => m.ReleaseDate is { } date ? date.TotalWeek : int.MinValue)
            .ToList();

    public MovieCardDto CreateDto(MovieModel movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var id = movie.Id?.Value;
        return new MovieCardDto
        {
            name = movie.Name,
            year = movie.ReleaseDate?.Year ?? 0,
            genre = movie.Genre is { } genre ? MovieGenreLocalizationHelper.GetName(genre) : new(),
            theme = string.IsNullOrEmpty(movie.ThemeId) ? new() : MovieThemeLocalizationHelper.GetName(movie.ThemeId),
            illustration = _illustrations.Find(_themesConfig.GetIllustration(movie.ThemeId)),
            movieRating = movie.GetAvgCriticsRate(),
            cost = movie.Costs,
            revenue = movie.Revenue,
            income = movie.Income,
            viewers = movie.TotalViewers,
            fans = movie.TotalFans,
            hype = movie.Hype,
            hasOscarsStage = id is { } stageId && _oscarsService.HasProductionStageAward(stageId),
            hasOscarsBest = id is { } bestId && _oscarsService.HasBestMovieAward(bestId),
            actors = (movie.Actors ?? [])
                .Select(actor => actor is null ? null : _actorsService.GetActor(actor.Value))
                .OfType<ActorModel>()
                .Select(actor => (LocalizedString?)PersonNamesLocalizationHelper.Get(actor.NameId))
                .ToList(),
        };
    }
}
