/*
 * Writes an enumeration as its underlying number and turns numbers back into enumeration values,
 * leaving the encoding to the Underlying model. ReadValue accepts a bare number or a class record,
 * which it passes to ReadRecord.
 */
using System.Formats.Nrbf;

namespace Solvane.Engine.Serialization;

/// <summary>
/// Enumerations are their underlying integer. A record with one <c>value__</c> member, as the platform's formatter
/// writes them, is read too.
/// </summary>
internal sealed class SaveEnumModel : SaveTypeModel
{
    private const string ValueMember = "value__";

    public SaveEnumModel(Type type, SavePrimitiveModel underlying)
        : base(type)
    {
        Underlying = underlying;
    }

    /// <summary>
    /// SaveClassModel uses this directly to write enumeration fields without going through
    /// WriteValue.
    /// </summary>
    public SavePrimitiveModel Underlying { get; }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.Primitive;

    public override void WriteAdditionalInfo(SaveWriteSession session) => Underlying.WriteAdditionalInfo(session);

    public override void WriteValue(SaveWriteSession session, object value) =>
        Underlying.WriteValue(session, Convert.ChangeType(value, Underlying.Type, null));

    /// <summary>
    /// The number's type must match exactly: an int for an enumeration based on byte is a mismatch,
    /// as is null. Enum.ToObject does not check that the number has a named value.
    /// </summary>
    public override object? ReadValue(SaveReadSession session, object? raw) => raw switch
    {
        ClassRecord record => ReadRecord(session, record),
        not null when raw.GetType() == Underlying.Type => Enum.ToObject(Type, raw),
        _ => throw SaveReadSession.Mismatch(this, raw),
    };

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        if (record is not ClassRecord classRecord || session.Resolve(record.TypeName) != Type ||
            !classRecord.HasMember(ValueMember))
            throw SaveReadSession.Mismatch(this, record);
        return Enum.ToObject(Type, Underlying.ReadValue(session, classRecord.GetRawValue(ValueMember))!);
    }
}
