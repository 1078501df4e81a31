/*
 * Gives a storage test its own folder under the system temp path, named by a fresh GUID so that
 * tests share no files, and removes it with its contents on Dispose.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Core.Storage;

/// <summary>A temp data folder with the storage environment over it.</summary>
public sealed class StorageTestFixture : IDisposable
{
    public StorageTestFixture()
    {
        DataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDirectory);
        // Property initializers run before this body, so Log and Clock are already set here.
        Environment = new StorageEnvironment(new EngineEnvironment(DataDirectory, DataDirectory, isBatchMode: true), Log, Clock);
    }

    public string DataDirectory { get; }

    public MemoryLog Log { get; } = new();

    /// <summary>
    /// A fixed start keeps written dates independent of the real day.
    /// </summary>
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc));

    public StorageEnvironment Environment { get; }

    public string PathOf(string fileName) => Path.Combine(DataDirectory, fileName);

    public void Dispose()
    {
        if (Directory.Exists(DataDirectory))
            Directory.Delete(DataDirectory, recursive: true);
    }
}
