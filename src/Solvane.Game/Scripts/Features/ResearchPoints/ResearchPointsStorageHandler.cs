/*
 * Closes the generic save handler over ResearchPointsData and ResearchPointsModel, giving
 * ResearchPointsService a concrete type to request.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.ResearchPoints;

public sealed class ResearchPointsStorageHandler : GameSaveStorageHandler<ResearchPointsData, ResearchPointsModel>
{
    public ResearchPointsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
