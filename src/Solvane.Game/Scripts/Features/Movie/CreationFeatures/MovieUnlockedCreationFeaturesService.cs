using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>
/// The creation features the loaded company may apply in pre-production; research unlocks more and asks for the
/// save itself. A feature once unlocked stays so.
/// </summary>
public sealed class MovieUnlockedCreationFeaturesService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly MovieUnlockedCreationFeaturesStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<MovieUnlockedCreationFeaturesModel> _creator;
    private readonly MovieCreationFeaturesConfig _config;
    private readonly ReactiveProperty<MovieUnlockedCreationFeaturesModel?> _current = new(null);

    public MovieUnlockedCreationFeaturesService(
        MovieUnlockedCreationFeaturesStorageHandler storageHandler,
        CompanyParticipantCreator<MovieUnlockedCreationFeaturesModel> creator,
        MovieCreationFeaturesConfig config)
    {
        _storageHandler = storageHandler;
        _creator = creator;
        _config = config;
    }

    /// <summary>The loaded company's unlocked features; announced again (the same object) after each unlock.</summary>
    public ReadOnlyReactiveProperty<MovieUnlockedCreationFeaturesModel?> CurrentCreationFeatures => _current;

    public bool IsUnlocked(string? featureId) =>
        featureId is not null && _current.Value?.Value?.Contains(featureId, StringComparer.Ordinal) == true;

    /// <summary>Appends the id and announces the model; false, changing nothing, when it is unlocked already.</summary>
    public bool TryUnlock(string featureId)
    {
        ArgumentNullException.ThrowIfNull(featureId);
        if (IsUnlocked(featureId))
            return false;
        var model = _current.Value ?? new MovieUnlockedCreationFeaturesModel();
        (model.Value ??= []).Add(featureId);
        _current.OnNext(model);
        return true;
    }

    public bool HasLockedCreationFeatures() => _config.Features?.Keys.Any(id => !IsUnlocked(id)) == true;

    public void Load(Guid saveId) => _current.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored model, else a new company's.</summary>
    public MovieUnlockedCreationFeaturesModel Get(Guid saveId) =>
        _storageHandler.Get(saveId) ?? _creator.Create();

    public void Save(Guid saveId)
    {
        if (_current.Value is { } model)
            _storageHandler.Save(saveId, model);
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _current.Dispose();
}
