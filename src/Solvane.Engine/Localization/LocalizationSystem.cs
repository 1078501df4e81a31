using Solvane.Engine.Runtime;

namespace Solvane.Engine.Localization;

/// <summary>
/// The game's texts: the string tables by name, the ordered list of languages they are written in, the selected
/// language and the device's own. Texts are rendered through SmartFormat, so a translation can pick its wording by
/// an argument ("{gender:choose(male|female):…|…}") or a count ("{count:plural:…}"). A text that cannot be found
/// or formatted never fails: a missing table, entry or translation shows the entry key, a broken format shows the
/// translation as written, and each such fault is logged once. Main thread only.
/// </summary>
public sealed class LocalizationSystem
{
    /// <summary>Deeper nesting than a person's name inside a sentence inside a message is a loop in the data.</summary>
    public const int MaxNestingDepth = 8;

    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private readonly List<Locale> _locales = [];
    private readonly IEngineLog _log;
    private readonly IDeviceLanguageSource _deviceLanguage;
    private readonly HashSet<string> _reportedFaults = new(StringComparer.Ordinal);
    private readonly LocalizedTextFormatter _formatter = new();
    private readonly List<LocalizedString> _rendering = [];

    /// <exception cref="ArgumentException">Two tables share a name, or two locales a code.</exception>
    public LocalizationSystem(
        IEnumerable<StringTable> tables,
        IEnumerable<Locale> availableLocales,
        IEngineLog log,
        IDeviceLanguageSource deviceLanguage)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(availableLocales);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _deviceLanguage = deviceLanguage ?? throw new ArgumentNullException(nameof(deviceLanguage));
        foreach (var table in tables)
        {
            if (!_tables.TryAdd(table.Name, table))
                throw new ArgumentException($"Two string tables are named '{table.Name}'.", nameof(tables));
        }

        foreach (var locale in availableLocales)
        {
            if (_locales.Contains(locale))
                throw new ArgumentException($"The language '{locale.Code}' is listed twice.", nameof(availableLocales));
            _locales.Add(locale);
        }
    }

    /// <summary>Raised after the selected language changed, with the new one (null when none is selected).</summary>
    public event Action<Locale?>? SelectedLocaleChanged;

    /// <summary>The languages the player can choose, in the order the language button cycles through them.</summary>
    public IReadOnlyList<Locale> AvailableLocales => _locales;

    /// <summary>The language texts are rendered in; null until one is selected.</summary>
    public Locale? SelectedLocale { get; private set; }

    public IReadOnlyCollection<StringTable> Tables => _tables.Values;

    /// <summary>
    /// Reads every "*.csv" of the folder as a table named after its file. The languages are the tables' language
    /// columns, in the order of the first table (by file name); every table must have the same languages. A missing
    /// folder gives no tables and no languages, with a warning: every text then shows its key.
    /// </summary>
    /// <exception cref="StringTableException">A file is malformed or its languages differ from the others'.</exception>
    public static LocalizationSystem LoadFromDirectory(string directory, IEngineLog log, IDeviceLanguageSource deviceLanguage) =>
        FromTables(StringTableSet.Read(directory), log, deviceLanguage);

    /// <summary>A system of tables read before (see <see cref="StringTableSet.Read"/>), with the same warning for a missing folder.</summary>
    public static LocalizationSystem FromTables(StringTableSet tables, IEngineLog log, IDeviceLanguageSource deviceLanguage)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(log);
        if (!tables.FolderExists)
        {
            log.Warning($"There is no string-table folder '{tables.Directory}'; texts show their keys.");
            return new LocalizationSystem([], [], log, deviceLanguage);
        }

        return new LocalizationSystem(tables.Tables, tables.Languages.Select(code => new Locale(code)), log, deviceLanguage);
    }

    public StringTable? GetTable(string tableName) => _tables.GetValueOrDefault(tableName);

    /// <summary>The available locale with that code; null for none, an empty code or a code not available.</summary>
    public Locale? GetLocale(string? code)
    {
        if (string.IsNullOrEmpty(code))
            return null;
        foreach (var locale in _locales)
        {
            if (string.Equals(locale.Code, code, StringComparison.OrdinalIgnoreCase))
                return locale;
        }

        return null;
    }

    /// <summary>The available locale of the device's language ("ru_RU.UTF-8" finds "ru"); null when none serves it.</summary>
    public Locale? GetDeviceLocale() => LocaleMatcher.FindBest(_deviceLanguage.GetPreferredLanguages(), _locales);

    /// <summary>
    /// Makes <paramref name="locale"/> the language of every text and tells every holder. Null selects none. A locale
    /// that is not available is refused with a warning. Selecting the selected one again changes nothing.
    /// </summary>
    /// <returns>Whether <paramref name="locale"/> is now the selected language.</returns>
    public bool SelectLocale(Locale? locale)
    {
        var target = locale is null ? null : GetLocale(locale.Code);
        if (locale is not null && target is null)
        {
            _log.Warning($"The language '{locale.Code}' is not available; the language stays {SelectedLocale?.Code ?? "unset"}.");
            return false;
        }

        if (Equals(target, SelectedLocale))
            return true;
        SelectedLocale = target;
        NotifyLocaleChanged(target);
        return true;
    }

    /// <summary>
    /// Whether a translation is a well-formed format (balanced braces, known selectors), for checking the tables
    /// before they ship; <paramref name="problem"/> says what is wrong.
    /// </summary>
    public bool IsValidFormat(string translation, out string? problem) => _formatter.TryParse(translation, out problem);

    /// <summary>The text of one entry in the selected language with the given arguments.</summary>
    public string GetLocalizedString(string tableName, TableEntryReference entry, LocalizedArguments? arguments = null) =>
        Format(new LocalizedString(tableName, entry) { Arguments = arguments! });

    /// <summary>Renders a localized text, its nested texts in the same language; never throws for bad data.</summary>
    public string Format(LocalizedString text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (_rendering.Count >= MaxNestingDepth || _rendering.Contains(text))
        {
            ReportOnce($"loop|{text}", $"The text {text} contains itself or nests too deep; showing its key.");
            return text.TableEntryReference.ToString();
        }

        _rendering.Add(text);
        try
        {
            return Render(text);
        }
        finally
        {
            _rendering.RemoveAt(_rendering.Count - 1);
        }
    }

    private string Render(LocalizedString text)
    {
        var key = text.TableEntryReference.ToString();
        var locale = SelectedLocale;
        if (locale is null)
        {
            ReportOnce("no-locale", $"The text {text} was shown before a language was selected; texts show their keys until then.");
            return key;
        }

        if (!_tables.TryGetValue(text.TableReference, out var table))
        {
            ReportOnce($"table|{text.TableReference}", $"There is no string table '{text.TableReference}'; its texts show their keys.");
            return key;
        }

        var entry = table.GetEntry(text.TableEntryReference);
        if (entry is null)
        {
            ReportOnce($"entry|{text}", $"The string table '{table.Name}' has no entry '{key}'; it shows its key.");
            return key;
        }

        var translation = entry.GetTranslation(locale.Code);
        if (translation is null)
        {
            ReportOnce($"translation|{text}|{locale.Code}", $"The entry {text} has no '{locale.Code}' text; it shows its key.");
            return key;
        }

        if (text.Arguments.Count == 0 && !translation.Contains('{') && !translation.Contains('\\'))
            return translation;
        var values = new Dictionary<string, object?>(text.Arguments.Count, StringComparer.Ordinal);
        foreach (var (name, value) in text.Arguments)
            values[name] = value is LocalizedString nested ? Format(nested) : value;
        try
        {
            return _formatter.Format(locale.Culture, translation, values);
        }
        catch (Exception e)
        {
            // Any fault here comes from the translation or its arguments, which are data: show it, never fail.
            ReportOnce($"format|{text}|{locale.Code}", $"The '{locale.Code}' text of {text} cannot be formatted ({e.Message}); it shows as written.");
            return translation;
        }
    }

    private void NotifyLocaleChanged(Locale? locale)
    {
        var handlers = SelectedLocaleChanged;
        if (handlers is null)
            return;
        // One holder's fault must not leave the other texts in the old language.
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Locale?>)handler)(locale);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"A text holder failed while the language changed to {locale?.Code ?? "none"}");
            }
        }
    }

    private void ReportOnce(string fault, string message)
    {
        if (_reportedFaults.Add(fault))
            _log.Warning(message);
    }

}
