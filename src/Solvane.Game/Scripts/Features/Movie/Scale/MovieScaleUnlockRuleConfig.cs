namespace Solvane.Features.Movie.Scale;

/// <summary>When a scale opens: at a studio level, and from a year on (0 or less: any year).</summary>
public sealed class MovieScaleUnlockRuleConfig
{
    public MovieScale Scale;
    public int RequiredStudioLevel;
    public int RequiredYear;
}
