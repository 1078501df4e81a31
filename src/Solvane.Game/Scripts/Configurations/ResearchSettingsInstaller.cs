using Solvane.Engine.Settings;
using Solvane.Features.Research;

namespace Solvane.Configurations;

/// <summary>The research programs, imported from the CSV table its table field names, with the posts' categories and the level rules.</summary>
public sealed class ResearchSettingsInstaller : SettingsInstaller
{
    /// <summary>The programs table's file in assets/tables; read by the import tool only.</summary>
    public string? ResearchesCsv;

    private ResearchProgramsConfig? ResearchConfig = null;

    public ResearchSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords() => Container.BindInstance(Required(ResearchConfig, nameof(ResearchConfig)));
}
