/*
 * Turns each actor level row into a dictionary entry: Key gives the level, Value the five figures
 * held for it, and the base class is told which installer field names the table and which map it
 * fills. The map is Replaced, so a level dropped from the table also leaves the settings.
 */
using Solvane.Configurations;
using Solvane.Features.Actors;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The actor level rows, by level (each level once).</summary>
public sealed class ImportActorsLevelCharacteristics()
    : DictionaryTableImport<ActorsSettingsInstaller, ActorLevelCharacteristicsCsvDto, int, ActorLevelCharacteristics>(
        nameof(ImportActorsLevelCharacteristics), "EmployeeProgramsCsv", "CharacteristicsConfig.LevelCharacteristicsMap", ImportTarget.Replaced, uniqueKeys: true)
{
    protected override int Key(ActorLevelCharacteristicsCsvDto row) => row.ActorLevel;

    protected override ActorLevelCharacteristics Value(ActorLevelCharacteristicsCsvDto row) => new()
    {
        Hype = row.Hype,
        Speed = row.Speed,
        Mastery = row.Mastery,
        Research = row.Research,
        Salary = row.Salary,
    };
}
