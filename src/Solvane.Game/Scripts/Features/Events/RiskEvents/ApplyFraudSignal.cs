namespace Solvane.Features.Events.RiskEvents;

/// <summary>The fine paid for the fraud, negative.</summary>
public sealed class ApplyFraudSignal
{
    public ApplyFraudSignal(int money)
    {
        Money = money;
    }

    public int Money { get; }
}
