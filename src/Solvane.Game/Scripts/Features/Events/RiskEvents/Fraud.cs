/*
 * Answers a timeline event with a free offer whose two buttons run ApplyCommand and
 * DeclineCommand, subscribed in OnEnabled. Accepting computes a fine from the current money and
 * opens a result message; the charge and ApplyFraudSignal wait in that message's callback.
 * Declining only fires a signal. Subclasses reuse the flow by overriding ObservableEventId.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>A shady deal: accepting is caught and fined at once; refusing changes nothing.</summary>
public class Fraud : TimelineEventObserver
{
    public const string EventId = "events_risk_fraud";
    public const float ApplyCashShare = 0.03f;
    public const int ApplyMinMoneyPenalty = 50000;

    private readonly MoneyService _moneyService;
    private readonly EventResultPopupService _resultPopupService;

    public Fraud(SignalBus signalBus, MoneyService moneyService, EventResultPopupService resultPopupService)
        : base(signalBus)
    {
        _moneyService = moneyService;
        _resultPopupService = resultPopupService;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    /// <summary>
    /// The offer and the result texts take their keys from this property, not from the constant, so
    /// an override changes them all.
    /// </summary>
    public override string ObservableEventId => EventId;

    /// <summary>The fine for the money held now: 0 with no money.</summary>
    public int GetMoneyPenalty() =>
        EventBalanceHelper.CashPenalty(_moneyService.CurrentMoney.CurrentValue?.Value ?? 0, ApplyCashShare, ApplyMinMoneyPenalty);

    public override void Dispose()
    {
        base.Dispose();
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    public void Apply()
    {
        // Captured once, so the message, the charge and the signal use the same fine even if the
        // money changes while the message is open.
        var fine = GetMoneyPenalty();
        var body = EventBalanceHelper.CreateBody(ObservableEventId + EventTexts.ApplyResultBody);
        EventBalanceHelper.AddMoney(body, "money", fine);
        _resultPopupService.Open(ObservableEventId + EventTexts.ApplyResultHeader, body, () =>
        {
            // With no fine the message has still been shown, but nothing is charged and no
            // ApplyFraudSignal is fired.
            if (fine <= 0)
                return;
            _moneyService.TryMinus(fine);
            // The signal carries the change in money, so a fine of 50000 is sent as -50000.
            SignalBus.Fire(new ApplyFraudSignal(-fine));
        });
    }

    public void Decline() => SignalBus.Fire(new DeclineFraudSignal());

    protected override void OnEnabled()
    {
        Cd.Add(ApplyCommand.Subscribe(_ => Apply()));
        Cd.Add(DeclineCommand.Subscribe(_ => Decline()));
    }

    protected override void OnObservableEventSignal() =>
        EventTexts.OpenFreeOffer(SignalBus, EventTexts.ImageToastScreen, ObservableEventId, ApplyCommand, DeclineCommand);
}
