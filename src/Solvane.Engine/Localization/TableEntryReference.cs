using System.Globalization;

namespace Solvane.Engine.Localization;

/// <summary>How a localized text names its entry: by key ("full_name") or by the entry's numeric id.</summary>
public readonly record struct TableEntryReference
{
    private TableEntryReference(TableEntryReferenceType referenceType, string? key, long keyId)
    {
        ReferenceType = referenceType;
        Key = key;
        KeyId = keyId;
    }

    public TableEntryReferenceType ReferenceType { get; }

    /// <summary>The entry key when referenced by name; null otherwise.</summary>
    public string? Key { get; }

    /// <summary>The numeric entry id when referenced by id; 0 otherwise.</summary>
    public long KeyId { get; }

    public bool IsEmpty => ReferenceType == TableEntryReferenceType.Empty;

    /// <summary>A reference by key; a null key gives the empty reference, an empty key stays a (missing) key.</summary>
    public static TableEntryReference FromKey(string? key) =>
        key is null ? default : new TableEntryReference(TableEntryReferenceType.Name, key, 0);

    public static TableEntryReference FromId(long keyId) => new(TableEntryReferenceType.Id, null, keyId);

    public static implicit operator TableEntryReference(string? key) => FromKey(key);

    public static implicit operator TableEntryReference(long keyId) => FromId(keyId);

    /// <summary>The key, or the id as decimal text; what a missing entry renders as.</summary>
    public override string ToString() => ReferenceType switch
    {
        TableEntryReferenceType.Name => Key!,
        TableEntryReferenceType.Id => KeyId.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
