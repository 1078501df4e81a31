using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>
/// The after-release channels the loaded company may choose. The list only grows; research opens more through
/// <see cref="TryUnlock"/>, and the unlocking side announces it and asks for the save.
/// </summary>
public sealed class MovieUnlockedDistributionTypesService : IMovieUnlockedDistributionTypes, IGameSaveParticipant, IGameService, IDisposable
{
    private readonly MovieUnlockedDistributionTypesStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<MovieUnlockedDistributionTypesModel> _creator;
    private readonly MovieDistributionTypesConfig _typesConfig;
    private readonly ReactiveProperty<MovieUnlockedDistributionTypesModel?> _current = new(null);

    public MovieUnlockedDistributionTypesService(
        MovieUnlockedDistributionTypesStorageHandler storageHandler,
        CompanyParticipantCreator<MovieUnlockedDistributionTypesModel> creator,
        MovieDistributionTypesConfig typesConfig)
    {
        _storageHandler = storageHandler;
        _creator = creator;
        _typesConfig = typesConfig;
    }

    /// <summary>The loaded company's unlocked channels; announced again (the same object) after each unlock.</summary>
    public ReadOnlyReactiveProperty<MovieUnlockedDistributionTypesModel?> CurrentDistributionTypes => _current;

    public bool IsUnlocked(MovieDistributionType type) => _current.Value?.Value?.Contains(type) == true;

    /// <summary>Opens the channel and announces the model; false, changing nothing, when it is open already.</summary>
    public bool TryUnlock(MovieDistributionType type)
    {
        if (IsUnlocked(type))
            return false;
        var model = _current.Value ?? new MovieUnlockedDistributionTypesModel();
        (model.Value ??= []).Add(type);
        _current.OnNext(model);
        return true;
    }

    /// <summary>Some channel of the configuration is still closed.</summary>
    public bool HasLockedDistributionTypes() => _typesConfig.Types?.Keys.Any(type => !IsUnlocked(type)) == true;

    public void Load(Guid saveId) => _current.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored model, else a new company's.</summary>
    public MovieUnlockedDistributionTypesModel Get(Guid saveId) =>
        _storageHandler.Get(saveId) ?? _creator.Create() ?? new MovieUnlockedDistributionTypesModel();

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
