using Solvane.Engine.Settings;
using Solvane.Features.Oscars;

namespace Solvane.Configurations;

/// <summary>The awards ceremony's settings; its competitor films are imported from the CSV table its table field names.</summary>
public sealed class OscarsSettingsInstaller : SettingsInstaller
{
    /// <summary>The competitor films' table in assets/tables; read by the import tool only.</summary>
    public string? CompetitorMoviesCsv;

    private OscarsConfig? OscarsConfig = new();

    public OscarsSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(Required(OscarsConfig, nameof(OscarsConfig)));
}
