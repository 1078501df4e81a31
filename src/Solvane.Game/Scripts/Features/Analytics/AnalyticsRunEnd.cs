namespace Solvane.Features.Analytics;

/// <summary>How a company's run ended, as stored in "previous_run_end"; "abandoned" is only ever reported.</summary>
public static class AnalyticsRunEnd
{
    public const string None = "none";
    public const string GameOver = "game_over";
    public const string YearEnd = "year_end";
    public const string Abandoned = "abandoned";
}
