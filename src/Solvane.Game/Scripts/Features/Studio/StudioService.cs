using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Studio;

/// <summary>The loaded company's studio record. Only the studio services write it; every change is announced with the same object.</summary>
public sealed class StudioService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly ReactiveProperty<StudioModel?> _currentStudio = new(null);
    private readonly StudioStorageHandler _storageHandler;
    private readonly CompanyParticipantCreator<StudioModel> _modelCreator;

    public StudioService(StudioStorageHandler storageHandler, CompanyParticipantCreator<StudioModel> modelCreator)
    {
        _storageHandler = storageHandler;
        _modelCreator = modelCreator;
    }

    /// <summary>The live studio record of the loaded company; none until the first load.</summary>
    public ReadOnlyReactiveProperty<StudioModel?> CurrentStudio => _currentStudio;

    public void Load(Guid saveId) => _currentStudio.OnNext(Get(saveId));

    /// <summary>A copy of the slot's stored record, or a new company's; reads another slot without loading it.</summary>
    public StudioModel Get(Guid saveId) => _storageHandler.Get(saveId) ?? _modelCreator.Create();

    public void Save(Guid saveId)
    {
        if (_currentStudio.Value is { } model)
            _storageHandler.Save(saveId, model);
    }

    public void SetLevel(int level)
    {
        if (_currentStudio.Value is not { } model)
            return;
        model.Level = level;
        _currentStudio.OnNext(model);
    }

    public void SetMessageViewed(bool viewedStatus)
    {
        if (_currentStudio.Value is not { } model)
            return;
        model.IsMessageViewed = viewedStatus;
        _currentStudio.OnNext(model);
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentStudio.Dispose();
}
