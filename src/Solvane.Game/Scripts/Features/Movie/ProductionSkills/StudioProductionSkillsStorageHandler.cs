/*
 * Adds only the data types to the inherited slot storage; StudioProductionSkillsService creates
 * starting skills when Get returns null for a slot.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>The store of "studioProductionSkills.dat".</summary>
public sealed class StudioProductionSkillsStorageHandler : GameSaveStorageHandler<StudioProductionSkillsData, StudioProductionSkillsModel>
{
    public StudioProductionSkillsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
