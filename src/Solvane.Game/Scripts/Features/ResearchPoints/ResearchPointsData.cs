/*
 * Holds the research points records as a save root that generic storage code reaches through
 * IGameSaveData.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.ResearchPoints;

/// <summary>The root of "ResearchPoints.dat".</summary>
public sealed class ResearchPointsData : IGameSaveData<ResearchPointsModel>
{
    public GameSaveCollection<ResearchPointsModel>? ResearchPoints;

    /// <summary>
    /// Forwards to the public field, so null passes both ways unchanged.
    /// </summary>
    GameSaveCollection<ResearchPointsModel>? IGameSaveData<ResearchPointsModel>.Collection
    {
        get => ResearchPoints;
        set => ResearchPoints = value;
    }
}
