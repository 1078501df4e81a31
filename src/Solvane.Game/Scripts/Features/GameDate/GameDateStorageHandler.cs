/*
 * Ties the inherited save storage to the game date types and adds no logic.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.GameDate;

public sealed class GameDateStorageHandler : GameSaveStorageHandler<GameDateData, GameDateModel>
{
    public GameDateStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
