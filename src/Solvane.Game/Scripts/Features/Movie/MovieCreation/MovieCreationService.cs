using R3;
using Solvane.Core;
using Solvane.Features.Actors;
using Solvane.Features.Money;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.Sequel;
using Solvane.Utils;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// The one movie the loaded company is making: it owns the record, prices it, saves it with the company (a movie
/// still at its concept is saved as none), and hands it to the history when it is finished. The stage services and
/// the rest change the live record in place and then call <see cref="ForceModelUpdateEvent"/>.
/// </summary>
public sealed class MovieCreationService : IGameSaveParticipant, IGameService, ICurrentMovieCreation, IDisposable
{
    public const int DefaultBaseCost = 10000;

    private readonly MovieCreationStorageHandler _storageHandler;
    private readonly MovieCreator _movieCreator;
    private readonly ActorsService _actorsService;
    private readonly MoneyService _moneyService;
    private readonly MovieService _movieService;
    private readonly MovieSequelService _sequelService;
    private readonly MovieCreationScaleConfig _scaleConfig;
    private readonly ReactiveProperty<MovieCreationModel?> _currentMovie = new(null);
    private readonly Subject<Unit> _onModelUpdated = new();

    public MovieCreationService(
        MovieCreationStorageHandler storageHandler,
        MovieCreator movieCreator,
        ActorsService actorsService,
        MoneyService moneyService,
        MovieService movieService,
        MovieSequelService sequelService,
        MovieCreationScaleConfig scaleConfig)
    {
        _storageHandler = storageHandler;
        _movieCreator = movieCreator;
        _actorsService = actorsService;
        _moneyService = moneyService;
        _movieService = movieService;
        _sequelService = sequelService;
        _scaleConfig = scaleConfig;
    }

    /// <summary>The movie in production; null when none is.</summary>
    public ReadOnlyReactiveProperty<MovieCreationModel?> CurrentMovie => _currentMovie;

    /// <summary>Fires after fields inside the movie in production were changed in place.</summary>
    public Observable<Unit> OnModelUpdated => _onModelUpdated;

    /// <summary>A new movie in place of any other (dropped without a trace); with an original, a sequel of it.</summary>
    public void StartCreation(Guid? originalMovieId = null)
    {
        var creation = _movieCreator.Create();
        if (originalMovieId is { } original)
            creation.OriginalMovieId = new SerializedGuid(original);
        _currentMovie.Value = creation;
    }

    /// <summary>The scale's configured base cost; <see cref="DefaultBaseCost"/> for a scale without one.</summary>
    public int GetScaleBaseCost(MovieScale scale) =>
        _scaleConfig.BaseCostByScale is { } costs && costs.TryGetValue(scale, out var cost) ? cost : DefaultBaseCost;

    /// <summary>The actor's salary times the scale's multiplier, in single precision, halves to even; 0 for no actor.</summary>
    public int GetActorFee(ActorModel? actor)
    {
        if (actor is null)
            return 0;
        var scale = _currentMovie.Value?.Movie?.Scale ?? MovieScale.Indie;
        var fee = _actorsService.GetActorSalary(actor) * _scaleConfig.GetActorSalaryMultiplier(scale);
        return (int)MathF.Round(fee, MidpointRounding.ToEven);
    }

    /// <summary>The base cost of the movie's scale and the fee of every actor in its cast; 0 without a movie.</summary>
    public int GetMovieCost()
    {
        if (_currentMovie.Value?.Movie is not { } movie)
            return 0;
        var cost = GetScaleBaseCost(movie.Scale);
        foreach (var slot in movie.Actors ?? [])
        {
            if (slot is { } id && id.Value != Guid.Empty)
                cost += GetActorFee(_actorsService.GetActor(id.Value));
        }

        return cost;
    }

    public void AddCurrentMovieCosts(int amount)
    {
        if (amount > 0)
            _currentMovie.Value?.Movie?.AddCosts(amount);
    }

    /// <summary>Adds the points (a negative number subtracts) to the track of the movie in production.</summary>
    public void AddMasteryPoints(MovieProductionStage stage, int points)
    {
        if (points == 0)
            return;
        var movie = _currentMovie.Value?.Movie ?? throw new InvalidOperationException("No movie is in production.");
        var entries = movie.MasteryPoints ??= [];
        var entry = entries.Find(e => e is not null && e.Stage == stage);
        if (entry is null)
            entries.Add(new MovieMasteryPointsEntry(stage, points));
        else
            entry.Points += points;
    }

    /// <summary>Half the movie's cost, truncated; it may take the money below zero.</summary>
    public void ApplyDeclineFine() => _moneyService.TryMinus(GetMovieCost() / 2);

    /// <summary>On success the movie enters the history (its sequel link first); in any case none is in production after.</summary>
    public void EndCreation(bool success)
    {
        if (success && _currentMovie.Value is { Movie: { } movie } creation)
        {
            if (creation.OriginalMovieId is { } original && original.Value != Guid.Empty && movie.Id is { } id)
                _sequelService.RegisterSequel(id.Value, original.Value);
            _movieService.AddMovie(movie);
        }

        _currentMovie.Value = null;
    }

    public void ForceModelUpdateEvent() => _onModelUpdated.OnNext(Unit.Default);

    public void Load(Guid saveId) => _currentMovie.Value = Get(saveId);

    /// <summary>A copy of the slot's movie in production, or null.</summary>
    public MovieCreationModel? Get(Guid saveId) => _storageHandler.Get(saveId);

    /// <summary>A movie still at its concept is not kept: the slot's entry becomes none.</summary>
    public void Save(Guid saveId)
    {
        var movie = _currentMovie.Value;
        _storageHandler.Save(saveId, movie is null || movie.ProductionStage == MovieStage.Concept ? null : movie);
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose()
    {
        _currentMovie.Dispose();
        _onModelUpdated.Dispose();
    }
}
