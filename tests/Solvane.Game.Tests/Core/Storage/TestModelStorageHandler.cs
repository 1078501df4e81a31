/*
 * Binds the generic storage handler to the test model and adds nothing of its own.
 */
using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Storage;

public sealed class TestModelStorageHandler : GameSaveStorageHandler<TestModelData, TestModel>
{
    public TestModelStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
