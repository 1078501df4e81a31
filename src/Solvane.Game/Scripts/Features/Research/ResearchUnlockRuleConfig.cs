namespace Solvane.Features.Research;

/// <summary>The research level that opens once the calendar is in the epoch and the studio at the level.</summary>
public sealed class ResearchUnlockRuleConfig
{
    public int RequiredEpoch;
    public int RequiredStudioLevel;
    public int ResearchLevel;
}
