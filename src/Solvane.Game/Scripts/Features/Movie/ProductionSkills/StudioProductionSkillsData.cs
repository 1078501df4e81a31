/*
 * Keeps the slots' skills in one field, which generic storage code can read or replace through the
 * interface.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ProductionSkills;

/// <summary>The root of "studioProductionSkills.dat": every save slot's production skills.</summary>
public sealed class StudioProductionSkillsData : IGameSaveData<StudioProductionSkillsModel>
{
    public GameSaveCollection<StudioProductionSkillsModel>? Skills;

    /// <summary>
    /// Explicit, so it is reachable only through the interface.
    /// </summary>
    GameSaveCollection<StudioProductionSkillsModel>? IGameSaveData<StudioProductionSkillsModel>.Collection
    {
        get => Skills;
        set => Skills = value;
    }
}
