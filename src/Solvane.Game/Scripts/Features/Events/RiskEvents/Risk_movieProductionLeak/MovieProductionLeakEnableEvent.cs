/*
 * Switches the leak event on when the timeline raises its enable id. The base class takes the
 * signal bus, and this class adds only the id and the call to the service.
 */
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class MovieProductionLeakEnableEvent : TimelineEventObserver
{
    private readonly MovieProductionLeakService _service;

    public MovieProductionLeakEnableEvent(SignalBus signalBus, MovieProductionLeakService service)
        : base(signalBus)
    {
        _service = service;
    }

    public override string ObservableEventId => "events_risk_movieProductionLeak_enable";

    protected override void OnObservableEventSignal() => _service.Enable();
}
