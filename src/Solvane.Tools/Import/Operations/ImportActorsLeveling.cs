/*
 * Supplies the leveling import with the actors' table field and target map; Entry reduces each row
 * to a level and the experience it requires.
 */
using Solvane.Configurations;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The experience each actor level needs.</summary>
public sealed class ImportActorsLeveling()
    : LevelingTableImport<ActorsSettingsInstaller, ActorLevelingCsvDto>(
        nameof(ImportActorsLeveling), "ActorsLevelingCsv", "LevelingConfig.RequiredExperienceByLevel")
{
    protected override (int Level, int RequiredExperience) Entry(ActorLevelingCsvDto row) => (row.Level, row.RequiredExperience);
}
