/*
 * Binds the rating prompt's settings record as one instance, once the base class has filled it
 * from this type's asset.
 */
using Solvane.Engine.Settings;
using Solvane.Features.RateUs;

namespace Solvane.Configurations;

/// <summary>The store pages the rating prompt opens.</summary>
public sealed class RateUsSettingsInstaller : SettingsInstaller
{
    private RateUsConfig RateUsConfig = new();

    public RateUsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(RateUsConfig);
}
