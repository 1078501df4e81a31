namespace Solvane.Features.Movie.Marketing;

/// <summary>The marketing programs, when each unlocks, the price factor of each scale and the programs' pictures.</summary>
public sealed class MovieMarketingConfig
{
    public List<MarketingProgramConfig>? MarketingPrograms = [];
    public List<MarketingProgramUnlockRuleConfig>? UnlockRules = [];

    public Dictionary<MovieScale, float>? ScaleCostMultipliers = new()
    {
        [MovieScale.Indie] = 1f, [MovieScale.Medium] = 1.5f, [MovieScale.Big] = 2.5f, [MovieScale.Blockbuster] = 3.5f,
    };

    /// <summary>Sprite ids by program id.</summary>
    public Dictionary<string, string>? Illustrations = [];

    public MarketingProgramConfig? GetProgram(string? id) =>
        id is null ? null : MarketingPrograms?.Find(p => p is not null && string.Equals(p.id, id, StringComparison.Ordinal));

    /// <summary>1 for a scale without a factor.</summary>
    public float GetScaleCostMultiplier(MovieScale scale) =>
        ScaleCostMultipliers is not null && ScaleCostMultipliers.TryGetValue(scale, out var value) ? value : 1f;

    /// <summary>The program's price for a movie of that scale, rounded half to even; 0 for an unknown program.</summary>
    public int GetProgramCost(string? id, MovieScale scale)
    {
        if (GetProgram(id) is not { } program)
            return 0;
        var price = program.cost * GetScaleCostMultiplier(scale);
        return (int)Math.Clamp(MathF.Round(price, MidpointRounding.ToEven), int.MinValue, int.MaxValue);
    }

    public string? GetIllustration(string? programId) => MovieIllustrations.Get(Illustrations, programId);
}
