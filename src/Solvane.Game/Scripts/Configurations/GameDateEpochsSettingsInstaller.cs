using Solvane.Engine.Settings;
using Solvane.Features.GameDate;

namespace Solvane.Configurations;

/// <summary>
/// The historical epochs of the calendar. Their keys run 1..N (the record checks that as it is read); here each
/// start must be a date of the calendar and later than the one before, since the lookup walks them in key order.
/// An empty table keeps the whole calendar in the first epoch.
/// </summary>
public sealed class GameDateEpochsSettingsInstaller : SettingsInstaller
{
    private GameDateEpochConfig? EpochsConfig = null;

    public GameDateEpochsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        var epochs = Required(EpochsConfig, nameof(EpochsConfig));
        GameDateModel? previous = null;
        for (var key = GameDateEpochConfig.FirstEpoch; key <= epochs.Epochs.Count; key++)
        {
            var start = epochs.Epochs[key];
            var path = $"EpochsConfig.Epochs[{key}]";
            SettingsChecks.Date(start, path, Invalid);
            if (previous is not null && start.TotalWeek <= previous.TotalWeek)
                throw Invalid(path, $"starts {start.Year}.{start.Month}.{start.Week}, not after epoch {key - 1}");
            previous = start;
        }

        Container.BindInstance(epochs);
    }
}
