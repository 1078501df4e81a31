/*
 * Keeps the application record's version number in its own file through the base store, reading 0
 * without data.
 */
namespace Solvane.Core.Storage;

public sealed class AppDataStorageHandler : StorageHandler<AppData>
{
    public AppDataStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    public int Version => Data?.version ?? 0;

    protected override void InitData() => Data = new AppData { version = 0 };
}
