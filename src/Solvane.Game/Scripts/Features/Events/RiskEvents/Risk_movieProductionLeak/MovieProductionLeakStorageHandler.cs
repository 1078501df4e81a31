/*
 * Binds the generic save storage to the leak's data root and model; loading and saving are
 * inherited.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

public sealed class MovieProductionLeakStorageHandler : GameSaveStorageHandler<MovieProductionLeakData, MovieProductionLeakModel>
{
    public MovieProductionLeakStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
