using Solvane.Engine.Settings;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Employees.Study;

namespace Solvane.Configurations;

/// <summary>The staff's tuning: the candidate search, study, levelling and the looks.</summary>
public sealed class EmployeesSettingsInstaller : SettingsInstaller
{
    /// <summary>The study programs table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeeProgramsCsv;

    /// <summary>The experience table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeesLevelingCsv;

    private EmployeesHiringConfig HiringConfig = new();
    private EmployeesStudyProgramsConfig StudyConfig = new();
    private EmployeesLevelingConfig LevelingConfig = new();
    private EmployeesSkinsConfig EmployeesSkinsConfig = new();

    public EmployeesSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void BindRecords()
    {
        Container.BindInstance(HiringConfig);
        Container.BindInstance(StudyConfig);
        Container.BindInstance(LevelingConfig);
        Container.BindInstance(EmployeesSkinsConfig);
    }
}
