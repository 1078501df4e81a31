/*
 * Ties the inherited save storage to the followers types and adds no logic.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Followers;

public sealed class FollowersStorageHandler : GameSaveStorageHandler<FollowersData, FollowersModel>
{
    public FollowersStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
