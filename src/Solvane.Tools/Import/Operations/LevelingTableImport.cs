using Solvane.Features.LevelProcessing;

namespace Solvane.Tools.Import.Operations;

/// <summary>An experience table: level → the experience it needs, into a new requirements record; a later row of a level wins.</summary>
public abstract class LevelingTableImport<TInstaller, TRow> : TableImport<TInstaller, TRow, RequiredExperienceByLevelConfig>
    where TRow : new()
{
    protected LevelingTableImport(string name, string sourceField, string targetPath)
        : base(name, sourceField, targetPath, ImportTarget.Replaced)
    {
    }

    protected abstract (int Level, int RequiredExperience) Entry(TRow row);

    protected override RequiredExperienceByLevelConfig NewTarget() => new();

    protected override void AddRow(TRow row, RequiredExperienceByLevelConfig target)
    {
        var (level, experience) = Entry(row);
        target.ExperienceByLevel[level] = experience;
    }
}
