using R3;
using Solvane.Core;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// The loaded company's released movies on the market. The entries are live: the stage services change them in
/// place and then call <see cref="NotifyChanged"/>, which re-announces the same model.
/// </summary>
public sealed class MovieDistributionService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly MovieDistributionStorageHandler _storageHandler;
    private readonly ReactiveProperty<MovieDistributionModel?> _currentDistribution = new(null);

    public MovieDistributionService(MovieDistributionStorageHandler storageHandler)
    {
        _storageHandler = storageHandler;
    }

    public ReadOnlyReactiveProperty<MovieDistributionModel?> CurrentDistribution => _currentDistribution;

    public void Load(Guid saveId) => _currentDistribution.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored model, or a new empty one.</summary>
    public MovieDistributionModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? new MovieDistributionModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, EnsureModel());

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The current model, made present (and announced) when there is none and given a list when it lacks one.</summary>
    public MovieDistributionModel EnsureModel()
    {
        if (_currentDistribution.Value is not { } model)
        {
            model = new MovieDistributionModel();
            _currentDistribution.OnNext(model);
        }

        model.DistributedMovies ??= [];
        return model;
    }

    /// <summary>The movie's live entry; null when it has none.</summary>
    public MovieDistributionMovieModel? GetMovie(Guid movieId) =>
        EnsureModel().DistributedMovies!.Find(m => m?.MovieId is { } id && id.Value == movieId);

    /// <summary>The movie's live entry, appended in stage <see cref="DistributionStage.None"/> when it has none.</summary>
    public MovieDistributionMovieModel GetOrCreateMovie(Guid movieId)
    {
        if (GetMovie(movieId) is { } entry)
            return entry;
        entry = new MovieDistributionMovieModel(movieId);
        EnsureModel().DistributedMovies!.Add(entry);
        NotifyChanged();
        return entry;
    }

    /// <summary>Announces the model again after its entries were changed in place.</summary>
    public void NotifyChanged() => _currentDistribution.OnNext(EnsureModel());

    public void Dispose() => _currentDistribution.Dispose();
}
