/*
 * Asks the leak service to open its offer when the timeline raises the offer id.
 */
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class MovieProductionLeakOfferEvent : TimelineEventObserver
{
    private readonly MovieProductionLeakService _service;

    public MovieProductionLeakOfferEvent(SignalBus signalBus, MovieProductionLeakService service)
        : base(signalBus)
    {
        _service = service;
    }

    /// <summary>
    /// The same text as MovieProductionLeakService.OfferEventId, so the two must change together.
    /// </summary>
    public override string ObservableEventId => "events_risk_movieProductionLeak_offer";

    protected override void OnObservableEventSignal() => _service.OpenOffer();
}
