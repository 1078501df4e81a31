/*
 * Checks the sequel tuning value by value and binds it only after all of it has passed, so a bad
 * number stops the run before the config reaches the container.
 */
using Solvane.Engine.Settings;
using Solvane.Features.Movie.Sequel;

namespace Solvane.Configurations;

/// <summary>The sequel rules: delays, the unlock and the starting-shows bonus. A negative delay or bonus stops start-up.</summary>
public sealed class MovieSequelSettingsInstaller : SettingsInstaller
{
    private MovieSequelBonusesConfig? BonusesConfig = new();

    public MovieSequelSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var bonuses = Required(BonusesConfig, nameof(BonusesConfig));
        SettingsChecks.Interval(bonuses.minDateOriginalDelay, "BonusesConfig.minDateOriginalDelay", Invalid);
        SettingsChecks.Interval(bonuses.minDateSequelDelay, "BonusesConfig.minDateSequelDelay", Invalid);
        SettingsChecks.Interval(bonuses.unlockDelayAfterStudioUpgrade, "BonusesConfig.unlockDelayAfterStudioUpgrade", Invalid);
        SettingsChecks.NotNegative(bonuses.unlockMinYear, "BonusesConfig.unlockMinYear", Invalid);
        // A missing table counts as one without rows and passes.
        var rows = bonuses.StartingShowsBonusByOriginalRating ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            // Present comes first because the coefficient is read from the row it returns; an
            // empty second row is reported as StartingShowsBonusByOriginalRating[1].
            var row = SettingsChecks.Present(rows[i], $"BonusesConfig.StartingShowsBonusByOriginalRating[{i}]", Invalid);
            SettingsChecks.NotNegative(row.Coefficient, $"BonusesConfig.StartingShowsBonusByOriginalRating[{i}].Coefficient", Invalid);
        }

        Container.BindInstance(bonuses);
    }
}
