/*
 * Handles one primitive type in two layouts. `WriteRaw` puts down the bare value where the type is
 * already known, while `WriteValue` puts a record type and the code in front for slots that don't
 * declare it. Both rely on `Code`, which also names the buffer method exposed as `BufferWriter`.
 */
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>Numbers, booleans, times: written raw in a member, typed when they sit in an object slot.</summary>
internal sealed class SavePrimitiveModel : SaveTypeModel
{
    public SavePrimitiveModel(Type type, NrbfPrimitiveType code)
        : base(type)
    {
        Code = code;
        // The method is found by name, so the enumeration's member names must match those of
        // `SaveBuffer`: code `Int32` looks for `WriteInt32` accepting `type`. A missing one fails
        // here, while the model is built, not in the middle of a save.
        BufferWriter = typeof(SaveBuffer).GetMethod("Write" + code, [type])
            ?? throw new InvalidOperationException($"No buffer writer for {type}.");
    }

    public NrbfPrimitiveType Code { get; }

    public MethodInfo BufferWriter { get; }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.Primitive;

    public override void WriteAdditionalInfo(SaveWriteSession session) => session.Buffer.WriteByte((byte)Code);

    public override void WriteValue(SaveWriteSession session, object value)
    {
        var buffer = session.Buffer;
        buffer.WriteRecordType(NrbfRecordType.MemberPrimitiveTyped);
        buffer.WriteByte((byte)Code);
        WriteRaw(buffer, value);
    }

    /// <summary>
    /// The match is exact, with no widening: a boxed `int` read for a `long` model fails, and so
    /// does a null.
    /// </summary>
    public override object? ReadValue(SaveReadSession session, object? raw) =>
        raw is not null && raw.GetType() == Type ? raw : throw SaveReadSession.Mismatch(this, raw);

    /// <summary>
    /// Writes a boxed value of the type, or of an enumeration over it, raw. A switch rather than compiled code: a
    /// compiled writer for each of a dozen types would cost more at start-up than the unboxing it spares.
    /// </summary>
    public void WriteRaw(SaveBuffer buffer, object value)
    {
        // Each cast unboxes, which needs the exact type or an enumeration over it. A boxed
        // enumeration over `int` passes `(int)value`, but a boxed `int` under code `Int64` throws
        // `InvalidCastException`.
        switch (Code)
        {
            case NrbfPrimitiveType.Boolean:
                buffer.WriteBoolean((bool)value);
                break;
            case NrbfPrimitiveType.Byte:
                buffer.WriteByte((byte)value);
                break;
            case NrbfPrimitiveType.SByte:
                buffer.WriteSByte((sbyte)value);
                break;
            case NrbfPrimitiveType.Int16:
                buffer.WriteInt16((short)value);
                break;
            case NrbfPrimitiveType.UInt16:
                buffer.WriteUInt16((ushort)value);
                break;
            case NrbfPrimitiveType.Int32:
                buffer.WriteInt32((int)value);
                break;
            case NrbfPrimitiveType.UInt32:
                buffer.WriteUInt32((uint)value);
                break;
            case NrbfPrimitiveType.Int64:
                buffer.WriteInt64((long)value);
                break;
            case NrbfPrimitiveType.UInt64:
                buffer.WriteUInt64((ulong)value);
                break;
            case NrbfPrimitiveType.Single:
                buffer.WriteSingle((float)value);
                break;
            case NrbfPrimitiveType.Double:
                buffer.WriteDouble((double)value);
                break;
            case NrbfPrimitiveType.TimeSpan:
                buffer.WriteTimeSpan((TimeSpan)value);
                break;
            case NrbfPrimitiveType.DateTime:
                buffer.WriteDateTime((DateTime)value);
                break;
            default:
                throw new InvalidOperationException($"No raw writer for {Type}.");
        }
    }
}
