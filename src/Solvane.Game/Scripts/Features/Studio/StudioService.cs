using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Studio;

/// <summary>The loaded company's studio record. Only the studio services write it; every change is announced with the same object.</summary>
public sealed class StudioService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly SaveParticipantModel<StudioModel> _currentStudio;

    public StudioService(StudioStorageHandler storageHandler, CompanyParticipantCreator<StudioModel> modelCreator)
    {
        _currentStudio = new SaveParticipantModel<StudioModel>(storageHandler, modelCreator);
    }

    /// <summary>The live studio record of the loaded company; none until the first load.</summary>
    public ReadOnlyReactiveProperty<StudioModel?> CurrentStudio => _currentStudio.Current;

    public void Load(Guid saveId) => _currentStudio.Load(saveId);

    /// <summary>A copy of the slot's stored record, or a new company's; reads another slot without loading it.</summary>
    public StudioModel Get(Guid saveId) => _currentStudio.Get(saveId);

    public void Save(Guid saveId) => _currentStudio.Save(saveId);

    public void SetLevel(int level)
    {
        if (_currentStudio.Value is not { } model)
            return;
        model.Level = level;
        _currentStudio.Announce();
    }

    public void SetMessageViewed(bool viewedStatus)
    {
        if (_currentStudio.Value is not { } model)
            return;
        model.IsMessageViewed = viewedStatus;
        _currentStudio.Announce();
    }

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentStudio.Dispose();
}
