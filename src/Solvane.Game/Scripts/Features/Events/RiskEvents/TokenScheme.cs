using Solvane.Engine.Container;
using Solvane.Features.Money;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>A digital-token scheme to raise money off the books: the fraud of the twenty-tens.</summary>
public sealed class TokenScheme : Fraud
{
    public new const string EventId = "events_risk_tokenScheme";

    public TokenScheme(SignalBus signalBus, MoneyService moneyService, EventResultPopupService resultPopupService)
        : base(signalBus, moneyService, resultPopupService)
    {
    }

    public override string ObservableEventId => EventId;
}
