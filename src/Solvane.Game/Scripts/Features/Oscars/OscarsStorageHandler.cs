/*
 * Fixes the generic game-save storage to the Oscars data and model types, adding no behaviour.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Oscars;

public sealed class OscarsStorageHandler : GameSaveStorageHandler<OscarsData, OscarsModel>
{
    public OscarsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
