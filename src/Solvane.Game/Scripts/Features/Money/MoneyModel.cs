namespace Solvane.Features.Money;

/// <summary>The company's money; it may go into debt down to the bankruptcy line.</summary>
public sealed class MoneyModel
{
    public long Value;
}
