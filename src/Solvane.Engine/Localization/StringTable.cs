namespace Solvane.Engine.Localization;

/// <summary>A named table of texts ("person_names", "shared"), looked up by entry key or numeric entry id.</summary>
public sealed class StringTable
{
    private readonly List<StringTableEntry> _entries = [];
    private readonly Dictionary<string, StringTableEntry> _byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<long, StringTableEntry> _byId = [];

    /// <exception cref="ArgumentException">Two entries share a key or an id.</exception>
    public StringTable(string name, IEnumerable<StringTableEntry> entries)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(entries);
        Name = name;
        foreach (var entry in entries)
        {
            if (!_byKey.TryAdd(entry.Key, entry))
                throw new ArgumentException($"Table '{name}' has the key '{entry.Key}' twice.", nameof(entries));
            if (entry.Id is { } id && !_byId.TryAdd(id, entry))
                throw new ArgumentException($"Table '{name}' has the id {id} twice.", nameof(entries));
            _entries.Add(entry);
        }
    }

    public string Name { get; }

    /// <summary>The entries in the order the table lists them.</summary>
    public IReadOnlyList<StringTableEntry> Entries => _entries;

    public StringTableEntry? GetEntry(string key) => _byKey.GetValueOrDefault(key);

    public StringTableEntry? GetEntry(long id) => _byId.GetValueOrDefault(id);

    public StringTableEntry? GetEntry(TableEntryReference reference) => reference.ReferenceType switch
    {
        TableEntryReferenceType.Name => GetEntry(reference.Key!),
        TableEntryReferenceType.Id => GetEntry(reference.KeyId),
        _ => null,
    };
}
