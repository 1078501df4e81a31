/*
 * Supplies the leveling import with the employees' table field and target map; Entry reduces each
 * row to a level and the experience it requires.
 */
using Solvane.Configurations;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The experience each staff level needs.</summary>
public sealed class ImportEmployeesLeveling()
    : LevelingTableImport<EmployeesSettingsInstaller, EmployeeLevelingCsvDto>(
        nameof(ImportEmployeesLeveling), "EmployeesLevelingCsv", "LevelingConfig.RequiredExperienceByLevel")
{
    protected override (int Level, int RequiredExperience) Entry(EmployeeLevelingCsvDto row) => (row.Level, row.RequiredExperience);
}
