using System.Buffers;
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Solvane.Engine.Serialization;

/// <summary>
/// Writes one object graph as an MS-NRBF save file and reads it back safely: only the root type, what its fields
/// reach and the types registered with <see cref="SaveKnownTypesAttribute"/> are ever created, within
/// <see cref="SaveSerializerLimits"/>. Every failure to read is a <see cref="SaveFormatException"/>.
/// </summary>
public sealed class BinarySaveSerializer
{
    private const int HeaderLength = 17;

    private readonly SaveTypeCatalog _catalog;
    private readonly SaveSerializerLimits _limits;
    private readonly PayloadOptions _payloadOptions = new()
    {
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 64 },
    };

    /// <summary>
    /// The type models (and the code compiled for them) are the process's, shared by every serializer: a game
    /// started again in the same process does not build them again.
    /// </summary>
    public BinarySaveSerializer(SaveSerializerLimits? limits = null)
        : this(limits, SaveTypeCatalog.Shared)
    {
    }

    /// <summary>A serializer with its own type models, for a check of what a fresh process does.</summary>
    internal BinarySaveSerializer(SaveSerializerLimits? limits, SaveTypeCatalog catalog)
    {
        _limits = limits ?? SaveSerializerLimits.Default;
        _catalog = catalog;
    }

    public SaveSerializerLimits Limits => _limits;

    /// <summary>
    /// Builds what saves of a root type need (its type models and allow-list) and, when the type has a public
    /// parameterless constructor, writes and reads back a new instance in memory, so the first real file of that type
    /// pays only for its own content: a host runs this on another thread while it waits for something else. A type
    /// that cannot be saved throws here as its first save or read would.
    /// </summary>
    public void Prepare(Type rootType)
    {
        ArgumentNullException.ThrowIfNull(rootType);
        _catalog.GetModel(rootType);
        _catalog.GetAllowList(rootType);
        if (rootType.IsAbstract || rootType.GetConstructor(Type.EmptyTypes) is null)
            return;
        using var session = Write(Activator.CreateInstance(rootType), new SaveBuffer(), asCopy: false);
        Read(session.Buffer.Data, session.Buffer.Length, rootType);
    }

    /// <summary>Writes the graph (or a null) as one file; a graph it cannot hold throws before anything is written.</summary>
    public void Serialize(Stream stream, object? graph)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var session = Write(graph, new SaveBuffer(), asCopy: false);
        stream.Write(session.Buffer.Written);
    }

    /// <summary>
    /// Puts the file <see cref="Serialize"/> would write at the start of <paramref name="target"/>, replacing the
    /// array with a larger one when it is too small, and returns its length. A caller that saves often keeps its
    /// array, so large files do not make a large array each time.
    /// </summary>
    public int SerializeInto(object? graph, ref byte[] target, SaveWriteScratch? scratch = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var buffer = new SaveBuffer(target);
        using var session = Write(graph, buffer, asCopy: false, scratch);
        target = buffer.Data;
        return buffer.Length;
    }

    /// <summary>
    /// <see cref="SerializeInto"/> for a graph standing in for its <see cref="DeepCopy{T}"/>: the file the copy
    /// would give, written from the graph itself (whose objects, unlike a new copy's, are mostly known to the
    /// runtime's identity hashing already). False, with nothing of <paramref name="target"/> to use, where the copy
    /// would hold a value in another form, or the graph could not be written: the caller then writes the copy.
    /// Only for a graph whose <see cref="DeepCopy{T}"/> succeeds: the copy's refusals are not checked here.
    /// </summary>
    public bool TrySerializeAsCopyInto(object? graph, ref byte[] target, out int length, SaveWriteScratch? scratch = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var buffer = new SaveBuffer(target);
        try
        {
            using var session = Write(graph, buffer, asCopy: true, scratch);
            target = buffer.Data;
            length = buffer.Length;
            return true;
        }
        catch (SaveFormatException)
        {
            length = 0;
            return false;
        }
    }

    public object? Deserialize(Stream stream, Type rootType)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(rootType);
        var (data, length) = ReadAll(stream);
        try
        {
            return Read(data, length, rootType);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(data);
        }
    }

    public T? Deserialize<T>(Stream stream) => Deserialize(stream, typeof(T)) switch
    {
        null => default,
        T value => value,
        var other => throw new SaveFormatException($"The save holds a {other.GetType()}, not a {typeof(T)}."),
    };

    /// <summary>
    /// A copy of what a save of the value would keep, read back as its own runtime type: the same objects, shared
    /// references and refusals as <see cref="RoundTripCopy{T}"/>, made directly from the model types rather than
    /// through a file, since every lookup of a stored model copies it.
    /// </summary>
    public T DeepCopy<T>(T value)
    {
        if (value is null)
            return value;
        var rootType = value.GetType();
        var model = _catalog.GetModel(rootType);
        if (!model.IsReference && rootType != typeof(string))
            throw new SaveFormatException($"A {rootType} cannot be the root of a save.");
        using var session = new SaveCopySession(_catalog, _catalog.GetAllowList(rootType), _limits);
        return (T)model.CopyValue(session, value);
    }

    /// <summary>A copy made by writing the value and reading it back as its own runtime type.</summary>
    public T RoundTripCopy<T>(T value)
    {
        if (value is null)
            return value;
        using var session = Write(value, new SaveBuffer(), asCopy: false);
        return (T)Read(session.Buffer.Data, session.Buffer.Length, value.GetType())!;
    }

    private static bool IsNullRoot(ReadOnlySpan<byte> data) =>
        data.Length == HeaderLength + 2 &&
        data[HeaderLength] == (byte)NrbfRecordType.ObjectNull &&
        data[HeaderLength + 1] == (byte)NrbfRecordType.MessageEnd;

    private static void CheckHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderLength + 1 || data[0] != (byte)NrbfRecordType.SerializedStreamHeader ||
            BinaryPrimitives.ReadInt32LittleEndian(data[9..]) != 1 ||
            BinaryPrimitives.ReadInt32LittleEndian(data[13..]) != 0)
            throw new SaveFormatException("The file is not a save: its header is missing or of another version.");
        if (data[^1] != (byte)NrbfRecordType.MessageEnd)
            throw new SaveFormatException("The save is cut short: it does not end with a message end.");
    }

    private SaveWriteSession Write(object? graph, SaveBuffer buffer, bool asCopy, SaveWriteScratch? scratch = null)
    {
        var session = new SaveWriteSession(_catalog, buffer, asCopy, scratch?.Tables);
        try
        {
            session.WriteGraph(graph);
            return session;
        }
        catch (Exception error)
        {
            session.Dispose();
            if (error is SaveFormatException)
                throw;
            if (error is SaveWriteSession.NotAsCopyException)
                throw new SaveFormatException("The graph holds a value its copy would hold in another form.", error);
            throw new SaveFormatException($"The graph could not be saved: {error.Message}", error);
        }
    }

    private (byte[] Data, int Length) ReadAll(Stream stream)
    {
        byte[] data = [];
        try
        {
            var capacity = 4096L;
            if (stream.CanSeek)
            {
                capacity = stream.Length - stream.Position;
                if (capacity > _limits.MaxStreamBytes)
                    throw new SaveFormatException($"The save is {capacity} bytes, past the limit of {_limits.MaxStreamBytes}.");
            }

            data = ArrayPool<byte>.Shared.Rent((int)Math.Max(capacity, 1));
            var length = 0;
            while (true)
            {
                if (length == data.Length)
                {
                    if (length >= _limits.MaxStreamBytes)
                        throw new SaveFormatException($"The save is past the limit of {_limits.MaxStreamBytes} bytes.");
                    var bigger = ArrayPool<byte>.Shared.Rent((int)Math.Min((long)length * 2, _limits.MaxStreamBytes + 1));
                    data.AsSpan(0, length).CopyTo(bigger);
                    ArrayPool<byte>.Shared.Return(data);
                    data = bigger;
                }

                var read = stream.Read(data, length, data.Length - length);
                if (read == 0)
                    break;
                length += read;
            }

            if (length > _limits.MaxStreamBytes)
                throw new SaveFormatException($"The save is past the limit of {_limits.MaxStreamBytes} bytes.");
            return (data, length);
        }
        catch (Exception error)
        {
            if (data.Length > 0)
                ArrayPool<byte>.Shared.Return(data);
            if (error is SaveFormatException)
                throw;
            throw new SaveFormatException($"The save could not be read: {error.Message}", error);
        }
    }

    private object? Read(byte[] data, int length, Type rootType)
    {
        try
        {
            var span = data.AsSpan(0, length);
            CheckHeader(span);
            var rootModel = _catalog.GetModel(rootType);
            var allowList = _catalog.GetAllowList(rootType);
            // The decoder cannot decode a null root, and a stored null is a valid save.
            if (IsNullRoot(span))
                return null;
            using var input = new MemoryStream(data, 0, length, writable: false);
            var root = NrbfDecoder.Decode(input, out var records, _payloadOptions, leaveOpen: true);
            if (input.Position != length)
                throw new SaveFormatException($"The save has {length - input.Position} bytes after its end.");
            if (records.Count > _limits.MaxRecords)
                throw new SaveFormatException($"The save holds {records.Count} records, past the limit of {_limits.MaxRecords}.");
            return new SaveReadSession(_catalog, allowList, _limits, length).ReadRoot(rootModel, root);
        }
        catch (Exception error) when (error is not SaveFormatException)
        {
            throw new SaveFormatException($"The save could not be read: {error.Message}", error);
        }
    }
}
