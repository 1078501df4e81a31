using Solvane.Engine.Settings;
using Solvane.Features.Movie.Distribution;

namespace Solvane.Configurations;

/// <summary>
/// The release forecast, the after-release channels and the fans a release wins. The channel table is imported from
/// the CSV file its field names. A value that would make a payout negative stops start-up here: money refuses a
/// negative amount, and the weekly payouts would fail every step instead.
/// </summary>
public sealed class DistributionSettingsInstaller : SettingsInstaller
{
    /// <summary>The channel table's file in assets/tables; read by the import tool only.</summary>
    public string? DistributionTypesCsv;

    private MovieDistributionReleaseConfig? ReleaseConfig = new();
    private MovieDistributionTypesConfig? TypesConfig = new();
    private MovieDistributionFansConfig? FansConfig = new();

    public DistributionSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var release = Required(ReleaseConfig, nameof(ReleaseConfig));
        var types = Required(TypesConfig, nameof(TypesConfig));
        var fans = Required(FansConfig, nameof(FansConfig));
        Check(release, types, fans);
        Container.BindInstance(release);
        Container.BindInstance(types);
        Container.BindInstance(fans);
    }

    private void Check(MovieDistributionReleaseConfig release, MovieDistributionTypesConfig types, MovieDistributionFansConfig fans)
    {
        NotNegative(release.BaseShowsFromInterestMultiplier, "ReleaseConfig.BaseShowsFromInterestMultiplier");
        NotNegative(release.FollowersConversionRate, "ReleaseConfig.FollowersConversionRate");
        NotNegative(release.WeeklyDecay, "ReleaseConfig.WeeklyDecay");
        NotNegative(release.FanGrowthPer100Sales, "ReleaseConfig.FanGrowthPer100Sales");
        if (!(release.HypeDivisor > 0f))
            throw Invalid("ReleaseConfig.HypeDivisor", "must be above 0");
        foreach (var (scale, value) in release.ScaleInterestMultipliers ?? [])
            NotNegative(value, $"ReleaseConfig.ScaleInterestMultipliers[{scale}]");
        foreach (var (scale, value) in release.ScaleTicketPrices ?? [])
            NotNegative(value, $"ReleaseConfig.ScaleTicketPrices[{scale}]");
        foreach (var (scale, value) in release.ScaleApplicationCostMultipliers ?? [])
            NotNegative(value, $"ReleaseConfig.ScaleApplicationCostMultipliers[{scale}]");
        foreach (var (type, config) in types.Types ?? [])
        {
            var path = $"TypesConfig.Types[{type}]";
            if (config is null)
                throw Invalid(path, "is missing");
            NotNegative(config.CopyPrice, path + ".CopyPrice");
            foreach (var (epoch, value) in config.StrengthByEpoch ?? [])
                NotNegative(value, $"{path}.StrengthByEpoch[{epoch}]");
            foreach (var (epoch, value) in config.ApplicationCostByEpoch ?? [])
                NotNegative(value, $"{path}.ApplicationCostByEpoch[{epoch}]");
        }

        foreach (var (band, name) in new[] { (fans.UpToFive, "UpToFive"), (fans.UpToSeven, "UpToSeven"), (fans.UpToNine, "UpToNine"), (fans.UpToTen, "UpToTen") })
        {
            if (band is not null)
                NotNegative(band.Coefficient, $"FansConfig.{name}.Coefficient");
        }
    }

    private void NotNegative(float value, string field) => SettingsChecks.NotNegative(value, field, Invalid);
}
