using Solvane.Engine.Container;
using Solvane.Features.Money;
using Solvane.Features.Studio;

namespace Solvane.Sound;

/// <summary>Game events that have a sound of their own; it listens for the whole run, whether the game services are on or off.</summary>
public sealed class GameSfxSignalsHandler : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly SfxService _sfxService;
    private readonly Action<MoneyGainedSignal> _onMoneyGained;
    private readonly Action<StudioLevelUpCompletedSignal> _onStudioLevelUp;
    private bool _subscribed;

    public GameSfxSignalsHandler(SignalBus signalBus, SfxService sfxService)
    {
        _signalBus = signalBus;
        _sfxService = sfxService;
        _onMoneyGained = _ => _sfxService.Play(SfxId.MoneyGain);
        _onStudioLevelUp = _ => _sfxService.Play(SfxId.Complete);
    }

    public void Initialize()
    {
        _signalBus.Subscribe(_onMoneyGained);
        _signalBus.Subscribe(_onStudioLevelUp);
        _subscribed = true;
    }

    public void Dispose()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        _signalBus.TryUnsubscribe(_onMoneyGained);
        _signalBus.TryUnsubscribe(_onStudioLevelUp);
    }
}
