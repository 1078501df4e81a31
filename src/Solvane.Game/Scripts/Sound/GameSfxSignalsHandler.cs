/*
 * Turns game signals into sound effects. The constructor makes one handler for each signal,
 * Initialize subscribes them all, and Dispose takes them off the bus again. Both mastery signals
 * go through PlayMasteryPoints, which chooses between two sounds, while the others each play a
 * fixed one.
 */
using Solvane.Engine.Container;
using Solvane.Features.Money;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Studio;

namespace Solvane.Sound;

/// <summary>Game events that have a sound of their own; it listens for the whole run, whether the game services are on or off.</summary>
public sealed class GameSfxSignalsHandler : IInitializable, IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly SfxService _sfxService;
    /// <summary>
    /// The handlers are kept in fields because unsubscribing needs the same delegate that was
    /// subscribed; writing the lambda again would make a different one.
    /// </summary>
    private readonly Action<MovieCreationEmployeeMasteryPointsGeneratedSignal> _onEmployeeMasteryPoints;
    private readonly Action<MovieCreationActorMasteryPointsGeneratedSignal> _onActorMasteryPoints;
    private readonly Action<MoneyGainedSignal> _onMoneyGained;
    private readonly Action<MovieCreationConceptProductionStageStartedSignal> _onConceptProductionStarted;
    private readonly Action<StudioLevelUpCompletedSignal> _onStudioLevelUp;
    private bool _subscribed;

    public GameSfxSignalsHandler(SignalBus signalBus, SfxService sfxService)
    {
        _signalBus = signalBus;
        _sfxService = sfxService;
        _onEmployeeMasteryPoints = signal => PlayMasteryPoints(signal.IsCrit);
        _onActorMasteryPoints = signal => PlayMasteryPoints(signal.IsCrit);
        // The signal's content is ignored: a gain of any amount makes the same sound.
        _onMoneyGained = _ => _sfxService.Play(SfxId.MoneyGain);
        _onConceptProductionStarted = _ => _sfxService.Play(SfxId.Clapperboard);
        _onStudioLevelUp = _ => _sfxService.Play(SfxId.Complete);
    }

    public void Initialize()
    {
        _signalBus.Subscribe(_onEmployeeMasteryPoints);
        _signalBus.Subscribe(_onActorMasteryPoints);
        _signalBus.Subscribe(_onMoneyGained);
        _signalBus.Subscribe(_onConceptProductionStarted);
        _signalBus.Subscribe(_onStudioLevelUp);
        _subscribed = true;
    }

    public void Dispose()
    {
        // Disposing before Initialize, or a second time, does nothing.
        if (!_subscribed)
            return;
        _subscribed = false;
        // Each subscription in Initialize needs its match here, or the bus would go on calling
        // this handler after it is disposed.
        _signalBus.TryUnsubscribe(_onEmployeeMasteryPoints);
        _signalBus.TryUnsubscribe(_onActorMasteryPoints);
        _signalBus.TryUnsubscribe(_onMoneyGained);
        _signalBus.TryUnsubscribe(_onConceptProductionStarted);
        _signalBus.TryUnsubscribe(_onStudioLevelUp);
    }

    // A doubled payout has its own sound only when one was made for it.
    private void PlayMasteryPoints(bool isCrit) =>
        _sfxService.Play(isCrit && _sfxService.HasClips(SfxId.MasteryCrit) ? SfxId.MasteryCrit : SfxId.MasteryPop);
}
