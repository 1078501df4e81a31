using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Followers;

/// <summary>The loaded company's fans. Amounts of 0 or less are ignored; every change is announced with the same model.</summary>
public sealed class FollowersService : IGameSaveParticipant, IGameService, IDisposable
{
    private readonly SaveParticipantModel<FollowersModel> _currentFollowers;

    public FollowersService(FollowersStorageHandler storageHandler, CompanyParticipantCreator<FollowersModel> modelCreator)
    {
        _currentFollowers = new SaveParticipantModel<FollowersModel>(storageHandler, modelCreator);
    }

    /// <summary>The fans of the loaded company; none until the first load.</summary>
    public ReadOnlyReactiveProperty<FollowersModel?> CurrentFollowers => _currentFollowers.Current;

    public void Add(int value)
    {
        if (value <= 0)
            return;
        var model = Model;
        // Saturate rather than wrap: a wrapped sum would read as a negative number of fans.
        model.Value = (int)Math.Min((long)model.Value + value, int.MaxValue);
        _currentFollowers.Announce();
    }

    public void Minus(int value)
    {
        if (value <= 0)
            return;
        var model = Model;
        model.Value = Math.Max(model.Value - value, 0);
        _currentFollowers.Announce();
    }

    public void Load(Guid saveId) => _currentFollowers.Load(saveId);

    public FollowersModel Get(Guid saveId) => _currentFollowers.Get(saveId);

    public void Save(Guid saveId) => _currentFollowers.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentFollowers.Dispose();

    private FollowersModel Model =>
        _currentFollowers.Value ?? throw new InvalidOperationException("No company's fans are loaded.");
}
