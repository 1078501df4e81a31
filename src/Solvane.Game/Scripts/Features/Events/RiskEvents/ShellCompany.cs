using Solvane.Engine.Container;
using Solvane.Features.Money;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>A scheme of shell companies to hide the takings: the fraud of the eighties.</summary>
public sealed class ShellCompany : Fraud
{
    public new const string EventId = "events_risk_shellCompany";

    public ShellCompany(SignalBus signalBus, MoneyService moneyService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, resultPopupService)
    {
    }

    public override string ObservableEventId => EventId;
}
