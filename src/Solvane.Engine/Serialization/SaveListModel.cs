/*
 * Saves, loads and deep-copies List<T> and classes derived from it. Initialize must run first to
 * fetch the element array's model and build the layout. A list takes two records: WriteRecord
 * first writes the header, a reference to the array, the count and the version, and is called
 * again with part 1 for the array. Copying and reading both start from NewList, which makes a list
 * of the final size whose storage is then filled in place through a span.
 */
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The platform's generic list, and a game class derived from it, which is stored as that list under its own
/// name: element array (exactly the list's count), count and modification counter.
/// </summary>
internal sealed class SaveListModel<T> : SaveTypeModel
{
    private const string ItemsMember = "_items";
    private const string SizeMember = "_size";
    private const string VersionMember = "_version";

    private readonly bool _isPlatformList;
    private SaveArrayModel<T>? _items;
    private SaveClassLayout? _layout;

    public SaveListModel(Type type)
        : base(type)
    {
        // True for List<T> itself and false for a derived class, which is written under its own
        // name and assembly.
        _isPlatformList = type == typeof(List<T>);
    }

    public override NrbfBinaryType BinaryType => _isPlatformList ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class;

    public override bool IsReference => true;

    public override Assembly? ClassInfoAssembly => _isPlatformList ? null : Type.Assembly;

    public override IEnumerable<Type> ReachableTypes => [typeof(T)];

    public override void Initialize(SaveTypeCatalog catalog)
    {
        _items = (SaveArrayModel<T>)catalog.GetModel(typeof(T[]));
        var int32 = catalog.GetModel(typeof(int));
        // The order must match what WriteRecord writes. The count and the version share the int
        // model.
        _layout = new SaveClassLayout(
            SaveTypeNames.RecordName(Type),
            [ItemsMember, SizeMember, VersionMember],
            [_items, int32, int32],
            _isPlatformList ? null : Type.Assembly);
    }

    public override void WriteAdditionalInfo(SaveWriteSession session)
    {
        // A system class is described by name alone; a derived class also needs its assembly.
        if (_isPlatformList)
            session.Buffer.WriteString(_layout!.Name);
        else
            session.WriteClassTypeInfo(_layout!.Name, Type.Assembly);
    }

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteReference(this, value);

    public override void WriteRecord(SaveWriteSession session, object value, int id, int part)
    {
        var list = (List<T>)value;
        if (part == 1)
        {
            // The span covers Count elements, not the capacity: a list of 5 with room for 8 writes
            // an array of 5. The list must not change size while the span is in use.
            _items!.Codec.WriteRecord(session, id, CollectionsMarshal.AsSpan(list));
            return;
        }

        session.WriteClassHeader(this, id, _layout!);
        var buffer = session.Buffer;
        buffer.WriteRecordType(NrbfRecordType.MemberReference);
        buffer.WriteInt32(session.EnqueuePart(this, list, 1));
        // The layout declares both numbers as int members, so they are written bare, with no
        // record type before them.
        buffer.WriteInt32(list.Count);
        buffer.WriteInt32(GetVersion(list));
    }

    public override object CopyValue(SaveCopySession session, object value) => session.CopyReference(this, value);

    public override object CopyRecord(SaveCopySession session, object value)
    {
        var source = (List<T>)value;
        var list = NewList(source.Count);
        // NewList has already given the target the source's count, so both spans have the same
        // length.
        _items!.Codec.Copy(session, CollectionsMarshal.AsSpan(source), CollectionsMarshal.AsSpan(list));
        // Set last, so that it replaces whatever value building the list left in the counter.
        SetVersion(list, GetVersion(source));
        return list;
    }

    public override object? ReadValue(SaveReadSession session, object? raw) => session.ReadReference(this, raw);

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        // A size that is missing its int type or is negative is refused before a list is made from
        // it.
        if (record is not ClassRecord classRecord || classRecord.GetRawValue(SizeMember) is not int size || size < 0)
            throw SaveReadSession.Mismatch(this, record);
        var items = classRecord.GetRawValue(ItemsMember);
        // An empty list may come without an array, but elements that are counted must have one to
        // be read from.
        if (size > 0 && items is not ArrayRecord)
            throw SaveReadSession.Mismatch(this, record);
        var list = NewList(size);
        // The codec writes straight into the list's storage, whose span has exactly the number of
        // slots given by the size member.
        if (items is ArrayRecord array)
            _items!.Codec.Read(session, array, CollectionsMarshal.AsSpan(list));
        if (classRecord.GetRawValue(VersionMember) is int version)
            SetVersion(list, version);
        return list;
    }

    /// <summary>A list of this type holding <paramref name="size"/> default elements; a derived one is made without its constructor.</summary>
    private List<T> NewList(int size)
    {
        List<T> list;
        if (_isPlatformList)
        {
            list = new List<T>(size);
        }
        else
        {
            // Because no constructor runs, the backing array is still null. It must be set before
            // SetCount, which works on that array.
            list = (List<T>)RuntimeHelpers.GetUninitializedObject(Type);
            SetItems(list, size == 0 ? [] : new T[size]);
        }

        // Makes the slots part of the list without adding items. The array already has this
        // length, so it does not need to grow.
        CollectionsMarshal.SetCount(list, size);
        return list;
    }

    // The list's own fields, reached directly: no expression to compile for each element type at start-up.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = ItemsMember)]
    private static extern ref T[] ItemsOf(List<T> list);

    /// <summary>
    /// Bound to the runtime's private field by name, so a runtime whose List&lt;T&gt; lacks that
    /// field would make the call fail.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = VersionMember)]
    private static extern ref int VersionOf(List<T> list);

    private static int GetVersion(List<T> list) => VersionOf(list);

    private static void SetVersion(List<T> list, int version) => VersionOf(list) = version;

    /// <summary>
    /// Replaces the backing array but leaves the count alone, so the caller has to set the count
    /// afterwards.
    /// </summary>
    private static void SetItems(List<T> list, T[] items) => ItemsOf(list) = items;
}
