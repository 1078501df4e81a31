using Solvane.Engine.Settings;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Employees.Study;

namespace Solvane.Configurations;

/// <summary>
/// The staff's tuning: the candidate search, study, levelling and the looks. Two of the tables are imported from
/// the CSV files the table fields name. A level the search or a new company makes without its rule, a negative
/// price and a broken experience table stop start-up here; looks naming a skin that is not configured are only
/// skipped (and reported when the staff service starts), so one bad look never stops hiring.
/// </summary>
public sealed class EmployeesSettingsInstaller : SettingsInstaller
{
    /// <summary>The level a new company's staff start at.</summary>
    public const int StartingLevel = 1;

    /// <summary>The study programs table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeeProgramsCsv;

    /// <summary>The experience table's file in assets/tables; read by the import tool only.</summary>
    public string? EmployeesLevelingCsv;

    private EmployeesHiringConfig? HiringConfig = null;
    private EmployeesStudyProgramsConfig? StudyConfig = null;
    private EmployeesLevelingConfig? LevelingConfig = null;
    private EmployeesSkinsConfig? EmployeesSkinsConfig = null;

    public EmployeesSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void CheckRecords()
    {
        var hiring = Required(HiringConfig, nameof(HiringConfig));
        var study = Required(StudyConfig, nameof(StudyConfig));
        var leveling = Required(LevelingConfig, nameof(LevelingConfig));
        Required(EmployeesSkinsConfig, nameof(EmployeesSkinsConfig));
        CheckHiring(hiring);
        CheckStudy(study);
        SettingsChecks.Experience(leveling.RequiredExperienceByLevel, "LevelingConfig.RequiredExperienceByLevel", Invalid);
    }

    protected override void BindRecords()
    {
        var hiring = HiringConfig!;
        var study = StudyConfig!;
        var leveling = LevelingConfig!;
        var looks = EmployeesSkinsConfig!;
        Container.BindInstance(hiring);
        Container.BindInstance(study);
        Container.BindInstance(leveling);
        Container.BindInstance(looks);
    }

    private void CheckHiring(EmployeesHiringConfig hiring)
    {
        if (hiring.MinLevel < 1)
            throw Invalid("HiringConfig.MinLevel", $"is {hiring.MinLevel}; levels start at 1");
        // The search price runs linearly from level 1 to the top level, so the range must reach past level 1.
        if (hiring.MaxLevel <= 1 || hiring.MaxLevel < hiring.MinLevel)
            throw Invalid("HiringConfig.MaxLevel", $"is {hiring.MaxLevel}; it must be above 1 and not below MinLevel ({hiring.MinLevel})");
        SettingsChecks.NotNegative(hiring.MinBudget, "HiringConfig.MinBudget", Invalid);
        if (hiring.MaxBudget < hiring.MinBudget)
            throw Invalid("HiringConfig.MaxBudget", $"is {hiring.MaxBudget}; it must not be below MinBudget ({hiring.MinBudget})");
        var rules = hiring.EmployeeCandidateCreationRules ?? throw Invalid("HiringConfig.EmployeeCandidateCreationRules", "is missing");
        foreach (var level in Enumerable.Range(hiring.MinLevel, hiring.MaxLevel - hiring.MinLevel + 1).Prepend(StartingLevel).Distinct())
        {
            if (rules.GetValueOrDefault(level) is null)
                throw Invalid($"HiringConfig.EmployeeCandidateCreationRules[{level}]", $"is missing; staff of level {level} are made by the search or for a new company");
        }

        foreach (var (level, entry) in rules)
        {
            var path = $"HiringConfig.EmployeeCandidateCreationRules[{level}]";
            var rule = SettingsChecks.Present(entry, path, Invalid);
            SettingsChecks.NotNegative(rule.TargetSpeed, path + ".TargetSpeed", Invalid);
            SettingsChecks.NotNegative(rule.TargetMastery, path + ".TargetMastery", Invalid);
            SettingsChecks.NotNegative(rule.TargetResearch, path + ".TargetResearch", Invalid);
            SettingsChecks.Percent(rule.DeviationPercent, path + ".DeviationPercent", Invalid);
        }

        foreach (var (level, rule) in hiring.HiringLevelRules ?? [])
            SettingsChecks.NotNegative(SettingsChecks.Present(rule, $"HiringConfig.HiringLevelRules[{level}]", Invalid).SearchCost, $"HiringConfig.HiringLevelRules[{level}].SearchCost", Invalid);
    }

    private void CheckStudy(EmployeesStudyProgramsConfig study)
    {
        var rules = study.UnlockRules ?? [];
        for (var i = 0; i < rules.Count; i++)
            SettingsChecks.Present(rules[i], $"StudyConfig.UnlockRules[{i}]", Invalid);
        foreach (var (tier, limit) in study.StudyLimitsByCategory ?? [])
            SettingsChecks.NotNegative(limit, $"StudyConfig.StudyLimitsByCategory[{tier}]", Invalid);
        foreach (var (id, entry) in study.EmployeePrograms ?? [])
        {
            var path = $"StudyConfig.EmployeePrograms[{id}]";
            var program = SettingsChecks.Present(entry, path, Invalid);
            SettingsChecks.NotNegative(program.ResearchPointsCost, path + ".ResearchPointsCost", Invalid);
            SettingsChecks.NotNegative(program.MoneyCost, path + ".MoneyCost", Invalid);
        }
    }
}
