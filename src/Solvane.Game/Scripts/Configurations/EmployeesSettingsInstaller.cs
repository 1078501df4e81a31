using Solvane.Engine.Settings;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Skins;

namespace Solvane.Configurations;

/// <summary>The staff's tuning: the candidate search, levelling and the looks.</summary>
public sealed class EmployeesSettingsInstaller : SettingsInstaller
{
    /// <summary>The experience table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeesLevelingCsv;

    private EmployeesHiringConfig HiringConfig = new();
    private EmployeesLevelingConfig LevelingConfig = new();
    private EmployeesSkinsConfig EmployeesSkinsConfig = new();

    public EmployeesSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(HiringConfig);
        Container.BindInstance(LevelingConfig);
        Container.BindInstance(EmployeesSkinsConfig);
    }
}
