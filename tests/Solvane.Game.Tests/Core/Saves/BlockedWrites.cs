using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Saves;

/// <summary>
/// Makes stores in a data folder refuse their writes, the way a full disk or a read-only folder would, by putting a
/// folder where each write's temporary file has to go. Permission bits would not do: the tests may run as root.
/// </summary>
internal static class BlockedWrites
{
    /// <summary>Blocks the writes of the named files.</summary>
    public static void Block(string dataDirectory, params string[] files)
    {
        foreach (var file in files)
            Directory.CreateDirectory(Path.Combine(dataDirectory, file + StorageHandler<object>.TemporarySuffix));
    }

    /// <summary>A folder where nothing can be written: every store and any new file.</summary>
    public static void BlockEverything(string dataDirectory)
    {
        Block(dataDirectory, [.. SaveFiles.All]);
        Directory.CreateDirectory(Path.Combine(dataDirectory, StorageEnvironment.WriteProbeName));
    }

    public static void Unblock(string dataDirectory)
    {
        foreach (var blocker in Directory.GetDirectories(dataDirectory, "*.tmp"))
            Directory.Delete(blocker);
    }
}
