/*
 * Writes an array header and then hands the elements to the session one by one, using the
 * element's model. The constructor settles whether the header names an element type or is a plain
 * object array, and both the member description and the record follow that one choice, so they
 * agree. Reading maps each element through the same model and checks its type before storing it.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>
/// Arrays whose elements are records: a typed single-dimension array for classes, interfaces and platform
/// classes (Guid, lists), and an object array for object and nullable elements.
/// </summary>
internal sealed class SaveRecordArrayCodec<T> : SaveArrayCodec<T>
{
    private readonly SaveTypeModel _element;
    private readonly bool _typed;
    private readonly string _elementName;
    private readonly string _arrayName;

    public SaveRecordArrayCodec(SaveTypeModel element)
    {
        _element = element;
        // Models of interfaces and abstract classes report `Object` just as `object` and nullables
        // do, so they are told apart here: an array of `int?` or `object` is untyped, one of an
        // interface is typed.
        _typed = element.BinaryType != NrbfBinaryType.Object || element.Type.IsInterface || element.Type.IsAbstract;
        _elementName = SaveTypeNames.RecordName(typeof(T));
        _arrayName = SaveTypeNames.RecordName(typeof(T[]));
    }

    public override NrbfBinaryType MemberBinaryType => !_typed ? NrbfBinaryType.ObjectArray
        : IsSystem ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class;

    public override Assembly? ClassInfoAssembly => _typed && !IsSystem ? typeof(T).Assembly : null;

    private bool IsSystem => SaveTypeNames.IsSystemAssembly(typeof(T).Assembly);

    public override void WriteMemberAdditionalInfo(SaveWriteSession session)
    {
        if (!_typed)
            return;
        if (IsSystem)
            session.Buffer.WriteString(_arrayName);
        else
            session.WriteClassTypeInfo(_arrayName, typeof(T).Assembly);
    }

    public override void WriteRecord(SaveWriteSession session, int id, ReadOnlySpan<T> items)
    {
        var buffer = session.Buffer;
        if (!_typed)
        {
            buffer.WriteRecordType(NrbfRecordType.ArraySingleObject);
            buffer.WriteInt32(id);
            buffer.WriteInt32(items.Length);
        }
        else
        {
            // The array header refers to the library, so the library has to be known before the
            // header's first byte is written.
            if (!IsSystem)
                session.EnsureLibrary(typeof(T).Assembly);
            buffer.WriteRecordType(NrbfRecordType.BinaryArray);
            buffer.WriteInt32(id);
            buffer.WriteByte(0);
            // One dimension, followed by its single length; `CheckArrayLength` refuses any other
            // rank on reading.
            buffer.WriteInt32(1);
            buffer.WriteInt32(items.Length);
            if (IsSystem)
            {
                buffer.WriteByte((byte)NrbfBinaryType.SystemClass);
                buffer.WriteString(_elementName);
            }
            else
            {
                buffer.WriteByte((byte)NrbfBinaryType.Class);
                session.WriteClassTypeInfo(_elementName, typeof(T).Assembly);
            }
        }

        session.WriteElements(_element, items);
    }

    public override void Copy(SaveCopySession session, ReadOnlySpan<T> source, Span<T> destination)
    {
        // Guid and nullable elements are values.
        if (typeof(T).IsValueType)
        {
            source.CopyTo(destination);
            return;
        }

        // Reference elements go through the session one at a time, since copying the span would
        // leave both arrays sharing the same objects.
        for (var i = 0; i < source.Length; i++)
            destination[i] = (T)session.CopyMember(_element, source[i])!;
    }

    public override void Read(SaveReadSession session, ArrayRecord record, Span<T> destination)
    {
        if (record is not SZArrayRecord<SerializationRecord> records)
            throw SaveReadSession.ArrayMismatch(typeof(T), record);
        // Checked before `GetArray` builds the array. A longer record is accepted, and only the
        // first `destination.Length` elements are used.
        session.CheckArrayLength(record, destination.Length);
        var elements = records.GetArray();
        for (var i = 0; i < destination.Length; i++)
        {
            // For an `int?` element holding 5, `Unwrap` turns the typed primitive record into a
            // boxed 5, which matches `T`. A null is stored only where `T` can be null, so a null
            // in a `Guid` array fails.
            var value = _element.ReadValue(session, SaveReadSession.Unwrap(elements[i]));
            destination[i] = value is T typed ? typed
                : value is null && default(T) is null ? default!
                : throw SaveReadSession.ArrayMismatch(typeof(T), record);
        }
    }
}
