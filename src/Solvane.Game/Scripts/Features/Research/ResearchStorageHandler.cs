/*
 * Pairs the ResearchData file root with ResearchModel records; the generic base does the storage
 * work.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Research;

public sealed class ResearchStorageHandler : GameSaveStorageHandler<ResearchData, ResearchModel>
{
    public ResearchStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
