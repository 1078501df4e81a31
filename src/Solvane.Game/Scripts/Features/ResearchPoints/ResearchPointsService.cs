using R3;
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.ResearchPoints;

/// <summary>
/// The loaded company's research points, the second currency. Spending is refused when the balance does not cover
/// it. Nothing here requests a save: the callers do, right after they pay.
/// </summary>
public sealed class ResearchPointsService : IGameSaveParticipant, IGameService, IDisposable
{
    private const string NegativeAmountMessage = "Value must be positive num";

    private readonly SaveParticipantModel<ResearchPointsModel> _currentResearchPoints;

    public ResearchPointsService(ResearchPointsStorageHandler storageHandler, CompanyParticipantCreator<ResearchPointsModel> modelCreator)
    {
        _currentResearchPoints = new SaveParticipantModel<ResearchPointsModel>(storageHandler, modelCreator);
    }

    /// <summary>The balance of the loaded company; none until the first load.</summary>
    public ReadOnlyReactiveProperty<ResearchPointsModel?> CurrentResearchPoints => _currentResearchPoints.Current;

    public void Add(int value)
    {
        ThrowIfNegative(value);
        var model = Model;
        // Saturate rather than wrap: a wrapped sum would read as a negative balance.
        model.Value = (int)Math.Min((long)model.Value + value, int.MaxValue);
        _currentResearchPoints.Announce();
    }

    public bool TryMinus(int value)
    {
        ThrowIfNegative(value);
        var model = Model;
        if (model.Value - value < 0)
            return false;
        model.Value -= value;
        _currentResearchPoints.Announce();
        return true;
    }

    public bool CanMinus(int value)
    {
        ThrowIfNegative(value);
        return Model.Value - value >= 0;
    }

    public void Load(Guid saveId) => _currentResearchPoints.Load(saveId);

    public ResearchPointsModel Get(Guid saveId) => _currentResearchPoints.Get(saveId);

    public void Save(Guid saveId) => _currentResearchPoints.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentResearchPoints.Dispose();

    private ResearchPointsModel Model =>
        _currentResearchPoints.Value ?? throw new InvalidOperationException("No company's research points are loaded.");

    private static void ThrowIfNegative(int value)
    {
        if (value < 0)
            throw new ArgumentException(NegativeAmountMessage, nameof(value));
    }
}
