namespace Solvane.Features.Movie.Marketing;

/// <summary>When a program unlocks: at a studio level, and from a year unless the year is 0 or less.</summary>
public sealed class MarketingProgramUnlockRuleConfig
{
    public string? ProgramId;
    public int RequiredStudioLevel;
    public int RequiredYear;

    public bool IsMet(int studioLevel, int year) => studioLevel >= RequiredStudioLevel && (RequiredYear <= 0 || year >= RequiredYear);
}
