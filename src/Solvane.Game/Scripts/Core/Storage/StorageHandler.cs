using System.Globalization;
using Solvane.Engine.Container;
using Solvane.Engine.Serialization;

namespace Solvane.Core.Storage;

/// <summary>
/// One save file: owns its whole content in memory, reads it once when the container starts and rewrites it
/// whole whenever its owner changes it. Writes replace the file atomically and keep the file they replace as
/// "&lt;name&gt;.bak", one good generation back. A file that cannot be read is replaced by that backup when the backup
/// reads, and in any case is moved aside before anything is written over it, so neither a crash nor a bad file
/// loses data. A write that fails says so: <see cref="SerializeData"/> returns false, and the failure reaches the
/// failure hub and every open <see cref="StorageEnvironment.WatchWrites"/>.
/// </summary>
public abstract class StorageHandler<T> : IInitializable
    where T : class
{
    public const string BackupSuffix = ".bak";
    public const string TemporarySuffix = ".tmp";

    private const string SerializationErrorPrefix = "Serialization Error: ";

    private readonly string _saveFileName;
    private readonly StorageEnvironment _storage;
    private bool _unreadableFileOnDisk;
    private bool _unreadableBackupOnDisk;
    private string? _lastKeptAside;

    // What the file on disk holds, as this store last wrote it, and how the file looked then: a save that would
    // write the same bytes over an untouched file leaves it alone, which spares most stores most of their weekly
    // writes and flushes.
    // The two arrays take turns: the next save is written into the spare one and, when it differs, becomes the file.
    private byte[] _writtenBytes = [];
    private int _writtenLength = -1;
    private byte[] _spareBytes = [];
    private (long Length, DateTime Modified) _writtenFile;

    // Bytes made ahead for the next write, at the start of the spare array (-1: none), and whether Data as it is now
    // is what the last write put in _writtenBytes (or found there unchanged).
    private int _preparedLength = -1;
    private bool _dataWritten;
    private readonly SaveWriteScratch _scratch = new();

    // The file as it was when the store was made, and what it reads as, made on a worker meanwhile: a context makes
    // all its stores before it initialises the first, so their files are read side by side. The first load takes it
    // only when the file still holds exactly those bytes; anything else is read again as before.
    private Task<ReadAhead?>? _readAhead;

    protected StorageHandler(string saveFileName, StorageEnvironment storage)
    {
        _saveFileName = saveFileName;
        _storage = storage;
        _readAhead = Task.Run(ReadFileAhead);
    }

    /// <summary>The file's content in memory; unset until the first load.</summary>
    public T? Data { get; protected set; }

    public string SaveFileName => _saveFileName;

    protected string FilePath => Path.Combine(_storage.DataDirectory, _saveFileName);

    public virtual void Initialize() => TryDeserializeData();

    /// <summary>Sets <see cref="Data"/> to a new default root object.</summary>
    protected abstract void InitData();

    /// <summary>
    /// Rewrites the file from <see cref="Data"/>; false when it could not, after logging and reporting it. The
    /// memory content stays either way.
    /// </summary>
    protected bool SerializeData()
    {
        var path = FilePath;
        var temporary = path + TemporarySuffix;
        var backup = path + BackupSuffix;
        var prepared = _preparedLength;
        _preparedLength = -1;
        _dataWritten = false;
        try
        {
            if (_unreadableFileOnDisk && File.Exists(path))
                KeepUnreadableFileAside(path);
            _unreadableFileOnDisk = false;
            if (_unreadableBackupOnDisk && File.Exists(backup))
                KeepUnreadableFileAside(backup);
            _unreadableBackupOnDisk = false;
            var length = prepared >= 0 ? prepared : _storage.Serializer.SerializeInto(Data, ref _spareBytes, _scratch);
            var bytes = _spareBytes.AsSpan(0, length);
            if (IsOnDisk(path, bytes))
            {
                _dataWritten = true;
                return true;
            }

            using (var stream = CreateTemporary(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            // The file being replaced becomes the backup. A crash between the two renames leaves no file but the
            // backup, which the next load takes back: the state before this write.
            _writtenLength = -1;
            if (File.Exists(path))
                File.Move(path, backup, overwrite: true);
            File.Move(temporary, path, overwrite: true);
            (_writtenBytes, _spareBytes) = (_spareBytes, _writtenBytes);
            Remember(path, length);
            _dataWritten = true;
            return true;
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            _storage.Log.Error(SerializationErrorPrefix + e.Message);
            var failure = new StorageFailure(_saveFileName, e);
            _storage.Events.NotifySaveFailed(failure.Storage, e);
            _storage.ReportWriteFailed(failure);
            return false;
        }
    }

    /// <summary>The folder is made only when it is missing (a first save, or a folder removed while the game ran).</summary>
    private FileStream CreateTemporary(string temporary)
    {
        try
        {
            return new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(_storage.DataDirectory);
            return new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
        }
    }

    /// <summary>Puts a file's bytes at the start of <paramref name="target"/>; false when it made none.</summary>
    protected delegate bool ContentWriter(BinarySaveSerializer serializer, SaveWriteScratch scratch, ref byte[] target, out int length);

    /// <summary>
    /// Makes the bytes the next <see cref="SerializeData"/> writes, now, and tells whether they are exactly what the
    /// last write of <see cref="Data"/>, unchanged since, put in the file: content that cannot differ from the
    /// file's. False when the writer made none; the next write then serializes <see cref="Data"/> itself.
    /// </summary>
    protected bool TryPrepareContent(ContentWriter write, out bool asWritten)
    {
        _preparedLength = -1;
        asWritten = false;
        if (!write(_storage.Serializer, _scratch, ref _spareBytes, out var length))
            return false;
        _preparedLength = length;
        asWritten = _dataWritten && _writtenLength == length &&
            _spareBytes.AsSpan(0, length).SequenceEqual(_writtenBytes.AsSpan(0, length));
        return true;
    }

    /// <summary>Forgets bytes made by <see cref="TryPrepareContent"/> that are not to be written.</summary>
    protected void DiscardPreparedContent() => _preparedLength = -1;

    /// <summary>Whether the file still holds exactly these bytes, as this store wrote them and nothing touched since.</summary>
    private bool IsOnDisk(string path, ReadOnlySpan<byte> bytes)
    {
        if (_writtenLength != bytes.Length || !bytes.SequenceEqual(_writtenBytes.AsSpan(0, _writtenLength)))
            return false;
        var file = new FileInfo(path);
        return file.Exists && (file.Length, file.LastWriteTimeUtc) == _writtenFile;
    }

    /// <summary>Records the file as just written or read: its first <paramref name="length"/> bytes are in <see cref="_writtenBytes"/>.</summary>
    private void Remember(string path, int length)
    {
        var file = new FileInfo(path);
        _writtenFile = (file.Length, file.LastWriteTimeUtc);
        _writtenLength = length;
    }

    private bool TryDeserializeData()
    {
        var ahead = TakeReadAhead();
        var path = FilePath;
        var backup = path + BackupSuffix;
        RemoveStaleTemporaryFile(path + TemporarySuffix);
        var hasFile = File.Exists(path);
        var hasBackup = File.Exists(backup);
        if (!hasFile && !hasBackup)
        {
            InitData();
            SerializeData();
            return true;
        }

        if (hasFile)
        {
            if (TryRead(path, out var error, ahead))
                return true;
            _storage.Log.Error(SerializationErrorPrefix + error.Message);
            _storage.Events.NotifyLoadFailed(_saveFileName, error);
        }

        if (hasBackup)
        {
            if (TryRead(backup, out var backupError))
            {
                // The previous good copy becomes the file at once, the damaged file moving aside first, so the
                // next start reads it without being told again.
                _unreadableFileOnDisk = hasFile;
                _lastKeptAside = null;
                SerializeData();
                if (!hasFile)
                {
                    // Only a write cut short between its two renames leaves the backup alone: nothing was damaged.
                    _storage.Log.Warning($"'{_saveFileName}' was missing beside its backup; the backup was taken back.");
                    return true;
                }

                _storage.Log.Warning($"'{_saveFileName}' could not be read; its backup was restored.");
                _storage.ReportRecovery(new StorageRecovery(_saveFileName, Restored: true, HadBackup: true, _lastKeptAside ?? _saveFileName));
                return false;
            }

            _storage.Log.Error(SerializationErrorPrefix + backupError.Message);
            _storage.Events.NotifyLoadFailed(_saveFileName + BackupSuffix, backupError);
            _unreadableBackupOnDisk = true;
        }

        // Start empty in memory so the accessors and the next write work; the bad files stay where they are for
        // now (a read that failed for a passing reason may work next time) and move aside before the next write.
        InitData();
        _unreadableFileOnDisk = hasFile;
        if (!hasFile)
            SerializeData();
        _storage.ReportRecovery(new StorageRecovery(_saveFileName, Restored: false, hasBackup, KeptAs: null));
        return false;
    }

    private sealed record ReadAhead(byte[] Bytes, object? Graph);

    /// <summary>Null for a missing file, one past the reader's limit, or one that does not read: the load meets those itself.</summary>
    private ReadAhead? ReadFileAhead()
    {
        try
        {
            var path = FilePath;
            if (!File.Exists(path))
                return null;
            byte[] bytes;

            // Shared for writing and removal, so the read never stands in the way of a write or a test's clean-up.
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            {
                if (stream.Length > _storage.Serializer.Limits.MaxStreamBytes)
                    return null;
                bytes = new byte[stream.Length];
                stream.ReadExactly(bytes);
            }

            using var memory = new MemoryStream(bytes, writable: false);
            return new ReadAhead(bytes, _storage.Serializer.Deserialize(memory, typeof(T)));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Waits until the file read ahead is in (tests change the file after that).</summary>
    internal void FinishReadingAhead() => _readAhead?.Wait();

    private ReadAhead? TakeReadAhead()
    {
        var ahead = _readAhead;
        _readAhead = null;
        return ahead?.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Reads one file into <see cref="Data"/>; a saved null is a valid file that starts the store empty. What was read
    /// ahead stands in for decoding the same bytes again.
    /// </summary>
    private bool TryRead(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out Exception? error, ReadAhead? ahead = null)
    {
        try
        {
            object? graph;
            byte[]? bytes = null;
            using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                // The bytes are kept to spare the next save an unchanged write; a file past the reader's size limit
                // goes to the reader as it is, to be refused there.
                if (stream.Length > _storage.Serializer.Limits.MaxStreamBytes)
                {
                    graph = _storage.Serializer.Deserialize(stream, typeof(T));
                }
                else
                {
                    bytes = new byte[stream.Length];
                    stream.ReadExactly(bytes);
                    if (ahead is not null && bytes.AsSpan().SequenceEqual(ahead.Bytes))
                    {
                        graph = ahead.Graph;
                    }
                    else
                    {
                        using var memory = new MemoryStream(bytes, writable: false);
                        graph = _storage.Serializer.Deserialize(memory, typeof(T));
                    }
                }
            }

            if (graph is null)
                InitData();
            else
                Data = (T)graph;
            if (bytes is not null && path == FilePath)
            {
                _writtenBytes = bytes;
                Remember(path, bytes.Length);
            }
            error = null;
            return true;
        }
        catch (Exception e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>What a write cut short left behind; nothing is taken from it, the file it was to replace is still whole.</summary>
    private void RemoveStaleTemporaryFile(string temporary)
    {
        if (!File.Exists(temporary) || !TryDelete(temporary))
            return;
        _storage.Log.Info($"Removed '{Path.GetFileName(temporary)}', left by a write that did not finish.");
    }

    private void KeepUnreadableFileAside(string path)
    {
        var stamp = _storage.Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        File.Move(path, aside);
        _lastKeptAside = Path.GetFileName(aside);
        _storage.Log.Warning($"The unreadable file '{Path.GetFileName(path)}' was kept as '{_lastKeptAside}'.");
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
