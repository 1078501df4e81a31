namespace Solvane.Features.Movie.Scale;

/// <summary>The scale settings: when each scale opens, what a movie of it costs and how it scales the cast's fees.</summary>
public sealed class MovieCreationScaleConfig
{
    /// <summary>The older form of the rules (scale → studio level), read only while <see cref="UnlockRules"/> is empty.</summary>
    public Dictionary<MovieScale, int>? _scaleRequiredLevel;

    /// <summary>The rules in force, in order; empty ones are skipped.</summary>
    public List<MovieScaleUnlockRuleConfig?>? UnlockRules = [];

    /// <summary>The price of a movie of the scale before its cast.</summary>
    public Dictionary<MovieScale, int>? BaseCostByScale = [];

    /// <summary>What an actor's salary is multiplied by for a movie of the scale.</summary>
    public Dictionary<MovieScale, float>? ActorSalaryMultiplierByScale = new()
    {
        [MovieScale.Indie] = 1f,
        [MovieScale.Medium] = 1.25f,
        [MovieScale.Big] = 1.5f,
        [MovieScale.Blockbuster] = 2f,
    };

    /// <summary>1 for a scale the map lacks.</summary>
    public float GetActorSalaryMultiplier(MovieScale scale) =>
        ActorSalaryMultiplierByScale is { } map && map.TryGetValue(scale, out var multiplier) ? multiplier : 1f;
}
