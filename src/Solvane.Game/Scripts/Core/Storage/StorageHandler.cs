using System.Globalization;
using Solvane.Engine.Container;

namespace Solvane.Core.Storage;

/// <summary>
/// One save file: owns its whole content in memory, reads it once when the container starts and rewrites it
/// whole whenever its owner changes it. Writes replace the file atomically, and a file that could not be read is
/// moved aside before anything is written over it, so neither a crash nor a bad file loses data.
/// </summary>
public abstract class StorageHandler<T> : IInitializable
    where T : class
{
    private const string SerializationErrorPrefix = "Serialization Error: ";

    private readonly string _saveFileName;
    private readonly StorageEnvironment _storage;
    private bool _unreadableFileOnDisk;

    protected StorageHandler(string saveFileName, StorageEnvironment storage)
    {
        _saveFileName = saveFileName;
        _storage = storage;
    }

    /// <summary>The file's content in memory; unset until the first load.</summary>
    public T? Data { get; protected set; }

    public string SaveFileName => _saveFileName;

    protected string FilePath => Path.Combine(_storage.DataDirectory, _saveFileName);

    public virtual void Initialize() => TryDeserializeData();

    /// <summary>Sets <see cref="Data"/> to a new default root object.</summary>
    protected abstract void InitData();

    /// <summary>Rewrites the file from <see cref="Data"/>; a failure is logged and reported, the memory content stays.</summary>
    protected void SerializeData()
    {
        var path = FilePath;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(_storage.DataDirectory);
            if (_unreadableFileOnDisk && File.Exists(path))
                KeepUnreadableFileAside(path);
            _unreadableFileOnDisk = false;
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                _storage.Serializer.Serialize(stream, Data);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            _storage.Log.Error(SerializationErrorPrefix + e.Message);
            StorageEvents.NotifySaveFailed(_saveFileName, e);
        }
    }

    private bool TryDeserializeData()
    {
        var path = FilePath;
        try
        {
            if (!File.Exists(path))
            {
                InitData();
                SerializeData();
                return true;
            }

            object? graph;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
                graph = _storage.Serializer.Deserialize(stream, typeof(T));
            if (graph is null)
            {
                // A saved null is a valid file; the store simply starts empty.
                InitData();
                return true;
            }

            Data = (T)graph;
            return true;
        }
        catch (Exception e)
        {
            _storage.Log.Error(SerializationErrorPrefix + e.Message);
            StorageEvents.NotifyLoadFailed(_saveFileName, e);
            // Start empty in memory so the accessors and the next write work; the bad file is kept for the player.
            InitData();
            _unreadableFileOnDisk = File.Exists(path);
            return false;
        }
    }

    private void KeepUnreadableFileAside(string path)
    {
        var stamp = _storage.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        _storage.Log.Warning($"The unreadable file '{_saveFileName}' was kept as '{Path.GetFileName(aside)}'.");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
