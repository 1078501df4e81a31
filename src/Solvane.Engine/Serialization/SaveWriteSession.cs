using System.Reflection;
using System.Runtime.InteropServices;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The state of writing one file: ids handed out so far, strings and objects already written, and the queue of
/// referenced records still to write. Objects are written breadth first at the top level, as the platform's
/// formatter does; Guids are written in place with negative ids, as values.
/// </summary>
internal sealed class SaveWriteSession : IDisposable
{
    private static readonly string[] GuidMembers = ["_a", "_b", "_c", "_d", "_e", "_f", "_g", "_h", "_i", "_j", "_k"];

    private readonly SaveTypeCatalog _catalog;
    private Tables? _tables;
    private readonly Dictionary<object, int> _objectIds;
    private readonly Dictionary<string, int> _stringIds;
    private readonly Dictionary<SaveTypeModel, int> _metadataIds;
    private readonly Dictionary<Assembly, int> _libraryIds;
    private readonly Queue<PendingRecord> _pending;
    private int _nextId = 1;
    private int _nextValueId = -1;
    private int _guidMetadataId;

    // Writing a graph as its deep copy would be written: a value the copy holds in another form is refused.
    private readonly bool _asCopy;

    /// <param name="tables">Tables of an earlier file to reuse, when the caller keeps some (see <see cref="SaveWriteScratch"/>).</param>
    public SaveWriteSession(SaveTypeCatalog catalog, SaveBuffer? buffer = null, bool asCopy = false, Tables? tables = null)
    {
        _catalog = catalog;
        Buffer = buffer ?? new SaveBuffer();
        _asCopy = asCopy;
        _tables = tables ?? new Tables();
        (_objectIds, _stringIds, _metadataIds, _libraryIds, _pending) =
            (_tables.ObjectIds, _tables.StringIds, _tables.MetadataIds, _tables.LibraryIds, _tables.Pending);
    }

    public SaveBuffer Buffer { get; }

    public void WriteGraph(object? graph)
    {
        Buffer.WriteRecordType(NrbfRecordType.SerializedStreamHeader);
        Buffer.WriteInt32(graph is null ? 0 : 1);
        Buffer.WriteInt32(-1);
        Buffer.WriteInt32(1);
        Buffer.WriteInt32(0);
        switch (graph)
        {
            case null:
                Buffer.WriteRecordType(NrbfRecordType.ObjectNull);
                break;
            case string text:
                WriteString(text);
                break;
            default:
                var model = _catalog.GetModel(graph.GetType());
                if (!model.IsReference)
                    throw new SaveFormatException($"A {graph.GetType()} cannot be the root of a save.");
                _objectIds.Add(graph, _nextId);
                _pending.Enqueue(new PendingRecord(model, graph, _nextId++, 0));
                break;
        }

        while (_pending.TryDequeue(out var record))
            record.Model.WriteRecord(this, record.Value, record.Id, record.Part);
        Buffer.WriteRecordType(NrbfRecordType.MessageEnd);
    }

    /// <summary>Writes any member or element value by its runtime type.</summary>
    public void WriteMember(SaveTypeModel declared, object? value)
    {
        if (value is null)
        {
            Buffer.WriteRecordType(NrbfRecordType.ObjectNull);
            return;
        }

        var type = value.GetType();
        if (type == declared.Type)
        {
            declared.WriteValue(this, value);
            return;
        }

        // The only value a copy holds in another form: an array in a slot of another array type becomes one of
        // the slot's type.
        if (_asCopy && type.IsArray)
            throw new NotAsCopyException();
        _catalog.GetModel(type).WriteValue(this, value);
    }

    public void WriteReference(SaveTypeModel model, object value)
    {
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(_objectIds, value, out var known);
        if (!known)
        {
            id = _nextId++;
            _pending.Enqueue(new PendingRecord(model, value, id, 0));
        }

        Buffer.WriteRecordType(NrbfRecordType.MemberReference);
        Buffer.WriteInt32(id);
    }

    /// <summary>Queues a record that belongs to a value (a list's element array) and returns its id.</summary>
    public int EnqueuePart(SaveTypeModel model, object value, int part)
    {
        var id = _nextId++;
        _pending.Enqueue(new PendingRecord(model, value, id, part));
        return id;
    }

    public void WriteString(string? value)
    {
        if (value is null)
        {
            Buffer.WriteRecordType(NrbfRecordType.ObjectNull);
            return;
        }

        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(_stringIds, value, out var known);
        if (known)
        {
            Buffer.WriteRecordType(NrbfRecordType.MemberReference);
            Buffer.WriteInt32(id);
            return;
        }

        id = _nextId++;
        Buffer.WriteRecordType(NrbfRecordType.BinaryObjectString);
        Buffer.WriteInt32(id);
        Buffer.WriteString(value);
    }

    public void WriteGuid(Guid value)
    {
        var id = _nextValueId--;
        if (_guidMetadataId != 0)
        {
            Buffer.WriteRecordType(NrbfRecordType.ClassWithId);
            Buffer.WriteInt32(id);
            Buffer.WriteInt32(_guidMetadataId);
        }
        else
        {
            _guidMetadataId = id;
            Buffer.WriteRecordType(NrbfRecordType.SystemClassWithMembersAndTypes);
            Buffer.WriteInt32(id);
            Buffer.WriteString(SaveGuidModel.RecordName);
            Buffer.WriteInt32(GuidMembers.Length);
            foreach (var member in GuidMembers)
                Buffer.WriteString(member);
            Buffer.WriteBytes(stackalloc byte[11]);
            Buffer.WriteBytes([8, 7, 7, 2, 2, 2, 2, 2, 2, 2, 2]);
        }

        Buffer.WriteGuid(value);
    }

    /// <summary>The elements of an array, each by its runtime type, with runs of nulls compressed.</summary>
    public void WriteElements<T>(SaveTypeModel element, ReadOnlySpan<T> items)
    {
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            WriteNulls(nulls);
            nulls = 0;
            WriteMember(element, item);
        }

        WriteNulls(nulls);
    }

    private void WriteNulls(int count)
    {
        switch (count)
        {
            case 0:
                return;
            case 1:
                Buffer.WriteRecordType(NrbfRecordType.ObjectNull);
                return;
            case <= byte.MaxValue:
                Buffer.WriteRecordType(NrbfRecordType.ObjectNullMultiple256);
                Buffer.WriteByte((byte)count);
                return;
            default:
                Buffer.WriteRecordType(NrbfRecordType.ObjectNullMultiple);
                Buffer.WriteInt32(count);
                return;
        }
    }

    /// <summary>
    /// Starts a class-like record: the full description the first time a type appears in the file, then only a
    /// reference to it.
    /// </summary>
    public void WriteClassHeader(SaveTypeModel model, int id, SaveClassLayout layout)
    {
        if (_metadataIds.TryGetValue(model, out var metadataId))
        {
            Buffer.WriteRecordType(NrbfRecordType.ClassWithId);
            Buffer.WriteInt32(id);
            Buffer.WriteInt32(metadataId);
            return;
        }

        foreach (var library in layout.RequiredLibraries)
            EnsureLibrary(library);
        _metadataIds.Add(model, id);
        Buffer.WriteRecordType(layout.Library is null
            ? NrbfRecordType.SystemClassWithMembersAndTypes
            : NrbfRecordType.ClassWithMembersAndTypes);
        Buffer.WriteInt32(id);
        Buffer.WriteString(layout.Name);
        Buffer.WriteInt32(layout.MemberNames.Length);
        foreach (var name in layout.MemberNames)
            Buffer.WriteString(name);
        foreach (var member in layout.MemberModels)
            Buffer.WriteByte((byte)member.BinaryType);
        foreach (var member in layout.MemberModels)
            member.WriteAdditionalInfo(this);
        if (layout.Library is not null)
            Buffer.WriteInt32(_libraryIds[layout.Library]);
    }

    public void WriteClassTypeInfo(string name, Assembly library)
    {
        Buffer.WriteString(name);
        Buffer.WriteInt32(_libraryIds[library]);
    }

    /// <summary>Writes the library record of an assembly the first time it is needed; only between records.</summary>
    public void EnsureLibrary(Assembly library)
    {
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(_libraryIds, library, out var known);
        if (known)
            return;
        id = _nextId++;
        Buffer.WriteRecordType(NrbfRecordType.BinaryLibrary);
        Buffer.WriteInt32(id);
        Buffer.WriteString(SaveTypeNames.LibraryName(library));
    }

    public void Dispose()
    {
        Buffer.Dispose();
        _tables?.Clear();
        _tables = null;
    }

    /// <summary>The graph holds a value its copy would hold otherwise; writing the copy itself gives the file.</summary>
    internal sealed class NotAsCopyException : Exception;

    /// <summary>What a session looks values up in; emptied when it ends, so one caller can use them file after file.</summary>
    internal sealed class Tables
    {
        public Dictionary<object, int> ObjectIds { get; } = new(ReferenceEqualityComparer.Instance);

        public Dictionary<string, int> StringIds { get; } = new(StringComparer.Ordinal);

        public Dictionary<SaveTypeModel, int> MetadataIds { get; } = [];

        public Dictionary<Assembly, int> LibraryIds { get; } = [];

        public Queue<PendingRecord> Pending { get; } = new();

        /// <summary>Empties the tables, dropping every reference to the file's objects.</summary>
        public void Clear()
        {
            ObjectIds.Clear();
            StringIds.Clear();
            MetadataIds.Clear();
            LibraryIds.Clear();
            Pending.Clear();
        }
    }

    internal readonly record struct PendingRecord(SaveTypeModel Model, object Value, int Id, int Part);
}
