/*
 * Writes a Guid in place through the session and rebuilds it from a class record. It has no
 * reference handling or Initialize step; ReadValue checks for a record and ReadRecord checks its
 * type.
 */
using System.Formats.Nrbf;

namespace Solvane.Engine.Serialization;

/// <summary>A raw Guid: the platform's class record of eleven members, written in place like any value.</summary>
internal sealed class SaveGuidModel : SaveTypeModel
{
    public const string RecordName = "System.Guid";

    public SaveGuidModel()
        : base(typeof(Guid))
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.SystemClass;

    public override void WriteAdditionalInfo(SaveWriteSession session) => session.Buffer.WriteString(RecordName);

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteGuid((Guid)value);

    /// <summary>
    /// A Guid is a value type, so null has no meaning here and is a mismatch like any other
    /// non-record.
    /// </summary>
    public override object? ReadValue(SaveReadSession session, object? raw) => raw is ClassRecord record
        ? ReadRecord(session, record)
        : throw SaveReadSession.Mismatch(this, raw);

    public override object ReadRecord(SaveReadSession session, SerializationRecord record)
    {
        if (record is not ClassRecord r || session.Resolve(record.TypeName) != typeof(Guid))
            throw SaveReadSession.Mismatch(this, record);
        // One int, two shorts and eight bytes make up the 16 bytes, in the constructor's order.
        // Members are fetched by name, so their order in the file does not matter.
        return new Guid(
            r.GetInt32("_a"), r.GetInt16("_b"), r.GetInt16("_c"),
            r.GetByte("_d"), r.GetByte("_e"), r.GetByte("_f"), r.GetByte("_g"),
            r.GetByte("_h"), r.GetByte("_i"), r.GetByte("_j"), r.GetByte("_k"));
    }
}
