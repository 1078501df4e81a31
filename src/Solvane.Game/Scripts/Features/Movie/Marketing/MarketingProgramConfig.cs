namespace Solvane.Features.Movie.Marketing;

/// <summary>A marketing program: the hype it adds and its price for an indie movie.</summary>
public sealed class MarketingProgramConfig
{
    public string? id;
    public int hypeIncrease;
    public int cost;
}
