/*
 * Handles T[] values by splitting the work in two: the session deals with references to the array,
 * while the codec for T deals with its elements. The value methods hand the array to the session
 * together with this model, and the record methods write, copy or read the contents. Initialize
 * has to run before any member that uses the codec.
 */
using System.Formats.Nrbf;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>A single-dimension array, also the element array of lists and dictionaries.</summary>
internal sealed class SaveArrayModel<T> : SaveTypeModel
{
    /// <summary>
    /// Null until Initialize; the constructor has no catalog to create it from.
    /// </summary>
    private SaveArrayCodec<T>? _codec;

    public SaveArrayModel()
        : base(typeof(T[]))
    {
    }

    public SaveArrayCodec<T> Codec => _codec!;

    public override NrbfBinaryType BinaryType => Codec.MemberBinaryType;

    public override bool IsReference => true;

    public override Assembly? ClassInfoAssembly => Codec.ClassInfoAssembly;

    public override IEnumerable<Type> ReachableTypes => [typeof(T)];

    public override void Initialize(SaveTypeCatalog catalog) => _codec = catalog.CreateCodec<T>();

    public override void WriteAdditionalInfo(SaveWriteSession session) => Codec.WriteMemberAdditionalInfo(session);

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteReference(this, value);

    public override void WriteRecord(SaveWriteSession session, object value, int id, int part) =>
        Codec.WriteRecord(session, id, (T[])value);

    public override object CopyValue(SaveCopySession session, object value) => session.CopyReference(this, value);

    public override object CopyRecord(SaveCopySession session, object value)
    {
        var source = (T[])value;
        // Allocated as T[] whatever the runtime element type: a string[] handled by the object
        // model is copied into an object[].
        var copy = new T[source.Length];
        Codec.Copy(session, source, copy);
        return copy;
    }

    public override object? ReadValue(SaveReadSession session, object? raw) => session.ReadReference(this, raw);

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        if (record is not ArrayRecord array)
            throw SaveReadSession.Mismatch(this, record);
        // The length goes through the session's check before the allocation, so a length it
        // rejects creates no array.
        var items = new T[session.CheckArrayLength(array)];
        Codec.Read(session, array, items);
        return items;
    }
}
