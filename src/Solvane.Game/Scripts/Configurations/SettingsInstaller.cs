using Solvane.Engine.Container;
using Solvane.Engine.Settings;

namespace Solvane.Configurations;

/// <summary>
/// A settings asset: its record fields are filled from "assets/settings/&lt;installer name&gt;.json", then bound as
/// plain instances. A missing or malformed asset stops start-up with the file and field named.
/// </summary>
public abstract class SettingsInstaller : Installer
{
    [NotInSettingsAsset]
    private readonly SettingsAssetLoader _loader;

    protected SettingsInstaller(SettingsAssetLoader loader)
    {
        _loader = loader;
    }

    public sealed override void InstallBindings()
    {
        _loader.Populate(this, GetType().Name);
        BindRecords();
    }

    /// <summary>Binds every record field, in field order.</summary>
    protected abstract void BindRecords();
}
