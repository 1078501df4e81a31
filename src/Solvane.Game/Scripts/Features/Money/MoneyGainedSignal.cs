namespace Solvane.Features.Money;

/// <summary>Money was added; <see cref="Value"/> is never 0.</summary>
public sealed class MoneyGainedSignal
{
    public MoneyGainedSignal(long value)
    {
        Value = value;
    }

    public long Value { get; }
}
