namespace Solvane.Features.Movie.Scale;

/// <summary>The scale settings: when each scale opens.</summary>
public sealed class MovieCreationScaleConfig
{
    /// <summary>The rules in force, in order; empty ones are skipped.</summary>
    public List<MovieScaleUnlockRuleConfig?>? UnlockRules = [];

    /// <summary>The older form of the rules (scale → studio level), read only while <see cref="UnlockRules"/> is empty.</summary>
    public Dictionary<MovieScale, int>? _scaleRequiredLevel;
}
