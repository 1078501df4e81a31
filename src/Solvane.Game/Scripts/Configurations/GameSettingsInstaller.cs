using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Engine.Settings;

namespace Solvane.Configurations;

/// <summary>The initial model of every feature for a new company, read from its settings asset.</summary>
public sealed class GameSettingsInstaller : SettingsInstaller
{
    private CompanyParticipantInitialConfig<CompanyModel> CompanyInitialConfig = new();

    public GameSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(CompanyInitialConfig);
    }
}
