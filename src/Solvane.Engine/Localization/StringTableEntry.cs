namespace Solvane.Engine.Localization;

/// <summary>One entry of a string table: its key, its numeric id when the table gives one, and a text per language.</summary>
public sealed class StringTableEntry
{
    private readonly Dictionary<string, string> _translations;

    public StringTableEntry(string key, long? id, IEnumerable<KeyValuePair<string, string>> translations)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(translations);
        Key = key;
        Id = id;
        _translations = new Dictionary<string, string>(translations, StringComparer.OrdinalIgnoreCase);
    }

    public string Key { get; }

    public long? Id { get; }

    /// <summary>The texts by language code, as written (empty cells included).</summary>
    public IReadOnlyDictionary<string, string> Translations => _translations;

    /// <summary>The text in that language; null when the language has no text for this entry.</summary>
    public string? GetTranslation(string localeCode) =>
        _translations.TryGetValue(localeCode, out var text) && text.Length > 0 ? text : null;
}
