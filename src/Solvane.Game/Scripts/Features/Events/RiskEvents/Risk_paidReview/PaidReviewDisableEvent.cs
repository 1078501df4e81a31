/*
 * Switches the paid review event off when the timeline raises its disable id; the service's
 * Disable does the work, and this class only links the two.
 */
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

public sealed class PaidReviewDisableEvent : TimelineEventObserver
{
    private readonly PaidReviewService _service;

    public PaidReviewDisableEvent(SignalBus signalBus, PaidReviewService service)
        : base(signalBus)
    {
        _service = service;
    }

    public override string ObservableEventId => "events_risk_paidReview_disable";

    protected override void OnObservableEventSignal() => _service.Disable();
}
