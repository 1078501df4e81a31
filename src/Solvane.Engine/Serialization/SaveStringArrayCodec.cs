using System.Formats.Nrbf;

namespace Solvane.Engine.Serialization;

internal sealed class SaveStringArrayCodec : SaveArrayCodec<string?>
{
    public override NrbfBinaryType MemberBinaryType => NrbfBinaryType.StringArray;

    public override void WriteRecord(SaveWriteSession session, int id, ReadOnlySpan<string?> items)
    {
        var buffer = session.Buffer;
        buffer.WriteRecordType(NrbfRecordType.ArraySingleString);
        buffer.WriteInt32(id);
        buffer.WriteInt32(items.Length);
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }

            session.WriteNulls(nulls);
            nulls = 0;
            session.WriteString(item);
        }

        session.WriteNulls(nulls);
    }

    public override void Read(SaveReadSession session, ArrayRecord record, Span<string?> destination)
    {
        if (record is not SZArrayRecord<string> strings)
            throw SaveReadSession.ArrayMismatch(typeof(string), record);
        session.CheckArrayLength(record, destination.Length);
        strings.GetArray().AsSpan(0, destination.Length).CopyTo(destination);
    }
}
