using R3;
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Utils;

namespace Solvane.Features.Movie;

/// <summary>
/// The company's released movies in release order. Lookups hand out deep copies; <see cref="CurrentMoviesHistory"/>
/// gives the live history to read. A movie enters through <see cref="AddMovie"/>, which dates, records, rates and
/// announces it; nothing here requests a save, its callers do.
/// </summary>
public sealed class MovieService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly MoviesHistoryStorageHandler _storageHandler;
    private readonly IMovieRatingService _movieRatingService;
    private readonly SignalBus _signalBus;
    private readonly GameDateService _gameDateService;
    private readonly MovieGenreThemeCombinationService _genreThemeCombinationService;
    private readonly ReactiveProperty<MoviesHistoryModel?> _currentMoviesHistory = new(null);

    public MovieService(
        MoviesHistoryStorageHandler storageHandler,
        IMovieRatingService movieRatingService,
        SignalBus signalBus,
        GameDateService gameDateService,
        MovieGenreThemeCombinationService genreThemeCombinationService)
    {
        _storageHandler = storageHandler;
        _movieRatingService = movieRatingService;
        _signalBus = signalBus;
        _gameDateService = gameDateService;
        _genreThemeCombinationService = genreThemeCombinationService;
    }

    /// <summary>The live history, to read only; announced again (the same object) after every change.</summary>
    public ReadOnlyReactiveProperty<MoviesHistoryModel?> CurrentMoviesHistory => _currentMoviesHistory;

    public void Load(Guid saveId) => _currentMoviesHistory.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored history, or a new empty one.</summary>
    public MoviesHistoryModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? new MoviesHistoryModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The current history, made present (and announced) when there is none and given a list when it lacks one.</summary>
    public MoviesHistoryModel EnsureModel()
    {
        if (_currentMoviesHistory.Value is not { } history)
        {
            history = new MoviesHistoryModel();
            _currentMoviesHistory.OnNext(history);
        }

        history.Movies ??= [];
        return history;
    }

    /// <summary>A copy of the released movie; null when the history has none with that id.</summary>
    public MovieModel? GetMovie(Guid id) => Find(id, out var index) ? DeepCloneUtility.DeepClone(Movies![index]) : null;

    /// <summary>A copy of the movie released just before that one; null for the first movie or one not in the history.</summary>
    public MovieModel? GetPreviousMovie(Guid movieId) =>
        Find(movieId, out var index) && index > 0 ? DeepCloneUtility.DeepClone(Movies![index - 1]) : null;

    /// <summary>
    /// Stores a copy of the finished movie (in place of its earlier entry, or at the end), dates it today, records
    /// its genre and theme as released, rates it, and announces it: the rating signal with the stored record, the
    /// history, then the added signal.
    /// </summary>
    public void AddMovie(MovieModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.Id is null || model.Id.Value == Guid.Empty)
            model.Id = new SerializedGuid(Guid.NewGuid());
        var movies = EnsureModel().Movies!;
        var stored = DeepCloneUtility.DeepClone(model);
        var index = movies.FindIndex(m => m?.Id is { } id && id.Value == model.Id.Value);
        if (index >= 0)
            movies[index] = stored;
        else
            movies.Add(stored);

        stored.ReleaseDate = _gameDateService.CurrentDate.CurrentValue is { } today ? DeepCloneUtility.DeepClone(today) : null;
        _genreThemeCombinationService.Register(stored.Genre, stored.ThemeId);
        var id = stored.Id!.Value;
        var previous = GetPreviousMovie(id);
        _movieRatingService.AssignMovieRating(stored, previous, movies);
        _signalBus.Fire(new MovieRatingAssignedSignal(stored));
        _currentMoviesHistory.OnNext(_currentMoviesHistory.Value);
        _signalBus.Fire(new MovieAddedSignal(id));
    }

    /// <summary>
    /// Adds later costs, revenue, viewers and fans to the released movie itself (each ignored at 0 or below) and
    /// announces the history; false, changing nothing, for a movie not in it.
    /// </summary>
    public bool TryApplyMovieStats(Guid movieId, int costsDelta, int revenueDelta, int viewersDelta, int fansDelta)
    {
        if (!Find(movieId, out var index))
            return false;
        var movie = Movies![index];
        movie.AddCosts(costsDelta);
        movie.AddRevenue(revenueDelta);
        movie.AddViewers(viewersDelta);
        movie.AddFans(fansDelta);
        _currentMoviesHistory.OnNext(_currentMoviesHistory.Value);
        return true;
    }

    /// <summary>How many released movies the actor played in.</summary>
    public int GetCountOfMoviesWithActor(Guid actorId)
    {
        var count = 0;
        foreach (var movie in Movies ?? [])
        {
            if (movie?.Actors?.Exists(a => a is not null && a.Value == actorId) == true)
                count++;
        }

        return count;
    }

    public void Dispose() => _currentMoviesHistory.Dispose();

    private List<MovieModel>? Movies => _currentMoviesHistory.Value?.Movies;

    private bool Find(Guid id, out int index)
    {
        index = Movies?.FindIndex(m => m?.Id is { } movieId && movieId.Value == id) ?? -1;
        return index >= 0;
    }
}
