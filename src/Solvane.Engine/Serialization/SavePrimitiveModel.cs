using System.Linq.Expressions;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>Numbers, booleans, times: written raw in a member, typed when they sit in an object slot.</summary>
internal sealed class SavePrimitiveModel : SaveTypeModel
{
    private Action<SaveBuffer, object>? _writeBoxed;

    public SavePrimitiveModel(Type type, NrbfPrimitiveType code)
        : base(type)
    {
        Code = code;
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

    public override object? ReadValue(SaveReadSession session, object? raw) =>
        raw is not null && raw.GetType() == Type ? raw : throw SaveReadSession.Mismatch(this, raw);

    private void WriteRaw(SaveBuffer buffer, object value) => (_writeBoxed ??= CompileBoxedWriter())(buffer, value);

    private Action<SaveBuffer, object> CompileBoxedWriter()
    {
        var buffer = Expression.Parameter(typeof(SaveBuffer), "buffer");
        var value = Expression.Parameter(typeof(object), "value");
        var call = Expression.Call(buffer, BufferWriter, Expression.Convert(value, Type));
        return Expression.Lambda<Action<SaveBuffer, object>>(call, buffer, value).Compile();
    }
}
