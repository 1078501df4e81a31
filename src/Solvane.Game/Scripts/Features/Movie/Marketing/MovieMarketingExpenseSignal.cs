namespace Solvane.Features.Movie.Marketing;

/// <summary>Money was spent on marketing programs in one purchase.</summary>
public sealed class MovieMarketingExpenseSignal
{
    public MovieMarketingExpenseSignal(int value)
    {
        Value = value;
    }

    /// <summary>The price paid, above 0.</summary>
    public int Value { get; }
}
