/*
 * Fixes the generic save handler to StudioData and StudioModel; StudioService is constructed with
 * it.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Studio;

public sealed class StudioStorageHandler : GameSaveStorageHandler<StudioData, StudioModel>
{
    public StudioStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
