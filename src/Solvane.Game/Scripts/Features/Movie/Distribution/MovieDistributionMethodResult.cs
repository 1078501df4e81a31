namespace Solvane.Features.Movie.Distribution;

/// <summary>What a channel will sell and earn over its life, and its monthly parts.</summary>
public sealed record MovieDistributionMethodResult(int TotalSales, int TotalRevenue, int[] MonthlyPayouts);
