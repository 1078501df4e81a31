namespace Solvane.Engine.Serialization;

/// <summary>
/// A nullable enumeration or number: a member declared as an object holding the typed primitive or a null, so 0
/// stays distinct from no value.
/// </summary>
internal sealed class SaveNullableModel : SaveTypeModel
{
    private SaveTypeModel? _inner;

    public SaveNullableModel(Type type)
        : base(type)
    {
    }

    public override NrbfBinaryType BinaryType => NrbfBinaryType.Object;

    public override IEnumerable<Type> ReachableTypes => [Nullable.GetUnderlyingType(Type)!];

    public override void Initialize(SaveTypeCatalog catalog) =>
        _inner = catalog.GetModel(Nullable.GetUnderlyingType(Type)!);

    public override void WriteValue(SaveWriteSession session, object value) => _inner!.WriteValue(session, value);

    public override object? ReadValue(SaveReadSession session, object? raw) =>
        raw is null ? null : _inner!.ReadValue(session, raw);
}
