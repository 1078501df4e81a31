/*
 * Asks the paid review service to open its offer when the timeline raises the offer id.
 */
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public sealed class PaidReviewOfferEvent : TimelineEventObserver
{
    private readonly PaidReviewService _service;

    public PaidReviewOfferEvent(SignalBus signalBus, PaidReviewService service)
        : base(signalBus)
    {
        _service = service;
    }

    /// <summary>
    /// The same text as PaidReviewService.OfferEventId; change both together.
    /// </summary>
    public override string ObservableEventId => "events_risk_paidReview_offer";

    protected override void OnObservableEventSignal() => _service.OpenOffer();
}
