namespace Solvane.Engine.Serialization;

/// <summary>
/// A slot declared as an object, an interface or an abstract class: it holds whatever allowed type the record
/// names, and the types registered on it with <see cref="SaveKnownTypesAttribute"/> are allowed.
/// </summary>
internal sealed class SaveObjectModel : SaveTypeModel
{
    public SaveObjectModel(Type type)
        : base(type)
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.Object;

    public override IEnumerable<Type> ReachableTypes => KnownTypesOf(Type);

    public override void WriteValue(SaveWriteSession session, object value) =>
        throw new SaveFormatException($"A bare {Type} cannot be saved.");

    public override object CopyValue(SaveCopySession session, object value) =>
        throw new SaveFormatException($"A bare {Type} cannot be saved.");

    public override object? ReadValue(SaveReadSession session, object? raw) => session.ReadReference(this, raw);
}
