using Solvane.Engine.Settings;

namespace Solvane.Utils;

/// <summary>
/// The id of every saved entity, compared by value. <c>_serializedGuid</c> carries the text form for the settings
/// assets; save files store both members and readers use <see cref="Value"/>.
/// </summary>
public sealed class SerializedGuid : IEquatable<SerializedGuid>, ISettingsReadCallback
{
    private string? _serializedGuid;

    public Guid Value;

    public SerializedGuid()
    {
    }

    public SerializedGuid(Guid value)
    {
        Value = value;
        _serializedGuid = value.ToString();
    }

    void ISettingsReadCallback.OnAfterSettingsRead() =>
        Value = string.IsNullOrEmpty(_serializedGuid) ? Guid.Empty : Guid.Parse(_serializedGuid);

    public bool Equals(SerializedGuid? other) => other is not null && (ReferenceEquals(this, other) || Value == other.Value);

    public override bool Equals(object? obj) => obj is SerializedGuid other && Equals(other);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();
}
