using Solvane.Engine.Settings;
using Solvane.Features.GameDate;

namespace Solvane.Configurations;

/// <summary>The historical epochs of the calendar.</summary>
public sealed class GameDateEpochsSettingsInstaller : SettingsInstaller
{
    private GameDateEpochConfig? EpochsConfig = null;

    public GameDateEpochsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(Required(EpochsConfig, nameof(EpochsConfig)));
    }
}
