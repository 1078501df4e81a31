using Solvane.Engine.Settings;
using Solvane.Features.Studio;

namespace Solvane.Configurations;

/// <summary>The studio's upgrade rules and its upkeep per level.</summary>
public sealed class StudioUpgradeSettingsInstaller : SettingsInstaller
{
    private StudioUpgradeConfig? UpgradeConfig = null;
    private StudioMaintenanceConfig MaintenanceConfig = new();

    public StudioUpgradeSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(Required(UpgradeConfig, nameof(UpgradeConfig)));
        Container.BindInstance(MaintenanceConfig);
    }
}
