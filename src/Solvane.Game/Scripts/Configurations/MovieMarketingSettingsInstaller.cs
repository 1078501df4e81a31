using Solvane.Engine.Settings;
using Solvane.Features.Movie.Marketing;

namespace Solvane.Configurations;

/// <summary>
/// The marketing programs, their unlock rules and the price factor of each scale. A rule that names no program of
/// the list, or a negative price, stops start-up: the rule would never open anything and the price would pay the player.
/// </summary>
public sealed class MovieMarketingSettingsInstaller : SettingsInstaller
{
    private MovieMarketingConfig? MarketingConfig = new();

    public MovieMarketingSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var config = Required(MarketingConfig, nameof(MarketingConfig));
        var programs = config.MarketingPrograms ?? [];
        for (var i = 0; i < programs.Count; i++)
        {
            if (programs[i] is not { } program || string.IsNullOrEmpty(program.id))
                throw Invalid($"MarketingConfig.MarketingPrograms[{i}]", "needs an id");
            if (program.cost < 0 || program.hypeIncrease < 0)
                throw Invalid($"MarketingConfig.MarketingPrograms[{i}]", "has a negative cost or hype");
        }

        var rules = config.UnlockRules ?? [];
        for (var i = 0; i < rules.Count; i++)
        {
            if (config.GetProgram(rules[i]?.ProgramId) is null)
                throw Invalid($"MarketingConfig.UnlockRules[{i}].ProgramId", $"names no program of MarketingPrograms ('{rules[i]?.ProgramId}')");
        }

        foreach (var (scale, value) in config.ScaleCostMultipliers ?? [])
        {
            if (!(value >= 0f))
                throw Invalid($"MarketingConfig.ScaleCostMultipliers[{scale}]", "must be 0 or more");
        }

        Container.BindInstance(config);
    }
}
