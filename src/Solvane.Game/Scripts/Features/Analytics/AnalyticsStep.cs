using Solvane.Engine.Runtime;

namespace Solvane.Features.Analytics;

/// <summary>
/// Runs one analytics step inside a game command or signal: reporting never stands in the way of the game, so a
/// step that fails is logged as a warning and the command carries on as if nothing had been reported.
/// </summary>
public static class AnalyticsStep
{
    public static void Guard(IEngineLog log, string step, Action report)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            log.Warning($"[Analytics] {step} not reported: {e.Message}");
        }
    }
}
