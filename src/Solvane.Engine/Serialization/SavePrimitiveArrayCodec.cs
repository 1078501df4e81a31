/*
 * Writes and reads a whole array of unmanaged values as one block with no record per element,
 * going through `SaveWriteSession.Buffer` on writing and an `SZArrayRecord` on reading. `T` is the
 * element type of the program's array and `TRaw` the primitive the file holds, so an enumeration
 * over `byte` pairs itself with `byte`.
 */
using System.Formats.Nrbf;
using System.Runtime.InteropServices;

namespace Solvane.Engine.Serialization;

/// <summary>Arrays of numbers, booleans, times and enumerations (as their underlying integers), copied in bulk.</summary>
internal sealed class SavePrimitiveArrayCodec<T, TRaw> : SaveArrayCodec<T>
    where T : unmanaged
    where TRaw : unmanaged
{
    private readonly NrbfPrimitiveType _code;

    public SavePrimitiveArrayCodec(NrbfPrimitiveType code)
    {
        _code = code;
    }

    public override NrbfBinaryType MemberBinaryType => NrbfBinaryType.PrimitiveArray;

    public override void WriteMemberAdditionalInfo(SaveWriteSession session) => session.Buffer.WriteByte((byte)_code);

    public override void WriteRecord(SaveWriteSession session, int id, ReadOnlySpan<T> items)
    {
        var buffer = session.Buffer;
        buffer.WriteRecordType(NrbfRecordType.ArraySinglePrimitive);
        buffer.WriteInt32(id);
        buffer.WriteInt32(items.Length);
        buffer.WriteByte((byte)_code);
        buffer.WritePrimitives(items);
    }

    public override void Read(SaveReadSession session, ArrayRecord record, Span<T> destination)
    {
        if (record is not SZArrayRecord<TRaw> primitives)
            throw SaveReadSession.ArrayMismatch(typeof(T), record);
        // Must come before `GetArray`, so an oversized length is refused before its array is
        // built, and a short one before `AsSpan`.
        session.CheckArrayLength(record, destination.Length);
        MemoryMarshal.Cast<TRaw, T>(primitives.GetArray().AsSpan(0, destination.Length)).CopyTo(destination);
    }
}
