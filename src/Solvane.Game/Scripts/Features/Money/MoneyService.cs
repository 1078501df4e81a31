using R3;
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Engine.Container;

namespace Solvane.Features.Money;

/// <summary>
/// The loaded company's money. <see cref="TryMinus"/> never refuses: callers decide first with <see cref="CanMinus"/>
/// (no debt) or <see cref="CanMinusWithDebt"/> (down to the bankruptcy line). Every change is announced with the
/// same model object, so observers read <see cref="MoneyModel.Value"/>.
/// </summary>
public sealed class MoneyService : IGameSaveParticipant, IGameService, IDisposable
{
    /// <summary>At or below this the game is over; a payment may leave at most one unit above it.</summary>
    public const long BankruptcyMoney = -200000;

    private const string NegativeAmountMessage = "Value must be positive num";

    private readonly SaveParticipantModel<MoneyModel> _currentMoney;
    private readonly SignalBus _signalBus;

    public MoneyService(MoneyStorageHandler storageHandler, CompanyParticipantCreator<MoneyModel> modelCreator, SignalBus signalBus)
    {
        _currentMoney = new SaveParticipantModel<MoneyModel>(storageHandler, modelCreator);
        _signalBus = signalBus;
    }

    /// <summary>The money of the loaded company; none until the first load.</summary>
    public ReadOnlyReactiveProperty<MoneyModel?> CurrentMoney => _currentMoney.Current;

    /// <summary>Adds <paramref name="value"/>; a sum past the largest amount is dropped without a word.</summary>
    public void Add(long value)
    {
        ThrowIfNegative(value);
        var model = Model;
        if (model.Value > long.MaxValue - value)
            return;
        model.Value += value;
        _currentMoney.Announce();
        if (value != 0)
            _signalBus.Fire(new MoneyGainedSignal(value));
    }

    /// <summary>Always subtracts and returns true; the balance has no lower bound here.</summary>
    public bool TryMinus(long value)
    {
        ThrowIfNegative(value);
        Model.Value -= value;
        _currentMoney.Announce();
        return true;
    }

    /// <summary>Whether paying <paramref name="value"/> leaves no debt.</summary>
    public bool CanMinus(long value)
    {
        ThrowIfNegative(value);
        return value == 0 || Model.Value - value >= 0;
    }

    /// <summary>Whether paying <paramref name="value"/> leaves the balance above the bankruptcy line (−199999 or more).</summary>
    public bool CanMinusWithDebt(long value)
    {
        ThrowIfNegative(value);
        return value == 0 || Model.Value - value > BankruptcyMoney;
    }

    public void Load(Guid saveId) => _currentMoney.Load(saveId);

    public MoneyModel Get(Guid saveId) => _currentMoney.Get(saveId);

    public void Save(Guid saveId) => _currentMoney.Save(saveId);

    public void SetEnabled(bool enabled)
    {
    }

    public void Dispose() => _currentMoney.Dispose();

    private MoneyModel Model =>
        _currentMoney.Value ?? throw new InvalidOperationException("No company's money is loaded.");

    private static void ThrowIfNegative(long value)
    {
        if (value < 0)
            throw new ArgumentException(NegativeAmountMessage, nameof(value));
    }
}
