using Solvane.Engine.Runtime;
using Solvane.Engine.Serialization;

namespace Solvane.Core.Storage;

/// <summary>
/// What every store needs: the data folder, the serializer, the log and the clock for naming kept-aside files. It
/// also gathers what the stores want the player and their callers to know: the files recovered at start-up and the
/// writes that failed while a <see cref="WatchWrites"/> is open.
/// </summary>
public sealed class StorageEnvironment
{
    public const string WriteProbeName = ".write-probe.tmp";

    private readonly List<StorageRecovery> _recoveries = [];
    private readonly List<StorageWriteWatch> _watches = [];

    public StorageEnvironment(EngineEnvironment environment, IEngineLog log, IRealClock clock)
    {
        DataDirectory = environment.DataDirectory;
        Log = log;
        Clock = clock;
    }

    public string DataDirectory { get; }

    public IEngineLog Log { get; }

    public IRealClock Clock { get; }

    public BinarySaveSerializer Serializer { get; } = new();

    /// <summary>Where this game's stores report the loads and saves that failed.</summary>
    public StorageEvents Events { get; } = new();

    /// <summary>The unreadable files the stores met while loading, in the order they loaded.</summary>
    public IReadOnlyList<StorageRecovery> Recoveries => _recoveries;

    /// <summary>Starts collecting failed writes; dispose it to stop.</summary>
    public StorageWriteWatch WatchWrites()
    {
        var watch = new StorageWriteWatch(this);
        _watches.Add(watch);
        return watch;
    }

    /// <summary>
    /// Null when a file can be made in the data folder; otherwise why not. The stores' own files may all exist
    /// already, so only a fresh file shows whether the next save can be written at all.
    /// </summary>
    public string? ProbeWrites()
    {
        var probe = Path.Combine(DataDirectory, WriteProbeName);
        try
        {
            Directory.CreateDirectory(DataDirectory);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(0);
                stream.Flush(flushToDisk: true);
            }

            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    internal void ReportRecovery(StorageRecovery recovery) => _recoveries.Add(recovery);

    internal void ReportWriteFailed(StorageFailure failure)
    {
        foreach (var watch in _watches)
            watch.Add(failure);
    }

    internal void EndWatch(StorageWriteWatch watch) => _watches.Remove(watch);
}
