/*
 * Ties the shared save-slot storage to the tutorials' root data and model, adding no behaviour
 * itself.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Tutorials;

public sealed class TutorialStorageHandler : GameSaveStorageHandler<TutorialData, TutorialModel>
{
    public TutorialStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
