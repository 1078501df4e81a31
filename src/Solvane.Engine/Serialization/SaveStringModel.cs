/*
 * Passes strings to the session for writing and accepts a string or a null on reading; anything
 * else, such as a number, is a mismatch.
 */
namespace Solvane.Engine.Serialization;

internal sealed class SaveStringModel : SaveTypeModel
{
    public SaveStringModel()
        : base(typeof(string))
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.String;

    public override void WriteValue(SaveWriteSession session, object value) => session.WriteString((string)value);

    public override object? ReadValue(SaveReadSession session, object? raw) =>
        raw is null or string ? raw : throw SaveReadSession.Mismatch(this, raw);
}
