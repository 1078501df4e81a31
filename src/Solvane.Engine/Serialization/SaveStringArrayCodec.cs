/*
 * Writes string arrays as a header and length followed by the elements, which go through the
 * session with the string model, and reads them back as one copy without consulting that model.
 */
using System.Formats.Nrbf;

namespace Solvane.Engine.Serialization;

internal sealed class SaveStringArrayCodec : SaveArrayCodec<string?>
{
    private readonly SaveTypeModel _element;

    public SaveStringArrayCodec(SaveTypeModel element)
    {
        _element = element;
    }

    public override NrbfBinaryType MemberBinaryType => NrbfBinaryType.StringArray;

    public override void WriteRecord(SaveWriteSession session, int id, ReadOnlySpan<string?> items)
    {
        var buffer = session.Buffer;
        buffer.WriteRecordType(NrbfRecordType.ArraySingleString);
        buffer.WriteInt32(id);
        buffer.WriteInt32(items.Length);
        session.WriteElements(_element, items);
    }

    public override void Read(SaveReadSession session, ArrayRecord record, Span<string?> destination)
    {
        if (record is not SZArrayRecord<string> strings)
            throw SaveReadSession.ArrayMismatch(typeof(string), record);
        // Ensures that at least `destination.Length` strings exist before the slice below; surplus
        // ones are ignored.
        session.CheckArrayLength(record, destination.Length);
        strings.GetArray().AsSpan(0, destination.Length).CopyTo(destination);
    }
}
