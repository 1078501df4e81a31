using Solvane.Engine.Settings;
using Solvane.Features.Studio;

namespace Solvane.Configurations;

/// <summary>
/// The studio's upgrade rules and its upkeep per level. The rules run from level 2 without a gap (each upgrade looks
/// up the next level's rule, so a gap would end the studio's growth there); a negative price or upkeep stops
/// start-up, as money refuses a negative amount.
/// </summary>
public sealed class StudioUpgradeSettingsInstaller : SettingsInstaller
{
    /// <summary>The level every studio starts at; the first rule is for the level after it.</summary>
    public const int FirstLevel = 1;

    private StudioUpgradeConfig? UpgradeConfig = null;
    private StudioMaintenanceConfig? MaintenanceConfig = new();

    public StudioUpgradeSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var upgrade = Required(UpgradeConfig, nameof(UpgradeConfig));
        var maintenance = Required(MaintenanceConfig, nameof(MaintenanceConfig));
        var rules = upgrade.UpgradeRules ?? throw Invalid("UpgradeConfig.UpgradeRules", "is missing");
        var expected = FirstLevel + 1;
        foreach (var level in rules.Keys.Order())
        {
            var path = $"UpgradeConfig.UpgradeRules[{level}]";
            if (level != expected)
                throw Invalid(path, level <= FirstLevel ? $"names level {level}; a studio starts at level {FirstLevel}" : $"leaves a gap: level {expected} is missing");
            var rule = SettingsChecks.Present(rules[level], path, Invalid);
            if (rule.RequiredDate is not null)
                SettingsChecks.Date(rule.RequiredDate, path + ".RequiredDate", Invalid);
            SettingsChecks.NotNegative(rule.RequiredMoney, path + ".RequiredMoney", Invalid);
            SettingsChecks.NotNegative(rule.UpgradeCost, path + ".UpgradeCost", Invalid);
            expected++;
        }

        foreach (var (level, cost) in maintenance.MonthlyCostByLevel ?? [])
            SettingsChecks.NotNegative(cost, $"MaintenanceConfig.MonthlyCostByLevel[{level}]", Invalid);
        Container.BindInstance(upgrade);
        Container.BindInstance(maintenance);
    }
}
