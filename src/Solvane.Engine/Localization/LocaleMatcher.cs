namespace Solvane.Engine.Localization;

/// <summary>Finds the available locale for a system language tag: the exact code first, else the same language.</summary>
public static class LocaleMatcher
{
    /// <summary>The first tag, in preference order, that an available locale serves; null when none does.</summary>
    public static Locale? FindBest(IEnumerable<string> languageTags, IReadOnlyList<Locale> available)
    {
        ArgumentNullException.ThrowIfNull(languageTags);
        ArgumentNullException.ThrowIfNull(available);
        foreach (var tag in languageTags)
        {
            if (Find(tag, available) is { } locale)
                return locale;
        }

        return null;
    }

    /// <summary>
    /// The locale for one tag such as "ru_RU.UTF-8", "ru-RU" or "ru": the same code if available, else a locale
    /// of the same language, the bare language code ("ru") preferred over a regional one.
    /// </summary>
    public static Locale? Find(string? languageTag, IReadOnlyList<Locale> available)
    {
        var code = Normalize(languageTag);
        if (code is null)
            return null;
        var language = LanguageOf(code);
        Locale? bareLanguage = null;
        Locale? sameLanguage = null;
        foreach (var locale in available)
        {
            if (string.Equals(locale.Code, code, StringComparison.OrdinalIgnoreCase))
                return locale;
            if (string.Equals(locale.Code, language, StringComparison.OrdinalIgnoreCase))
                bareLanguage ??= locale;
            else if (string.Equals(LanguageOf(locale.Code), language, StringComparison.OrdinalIgnoreCase))
                sameLanguage ??= locale;
        }

        return bareLanguage ?? sameLanguage;
    }

    /// <summary>"C" and "POSIX" (with or without an encoding) name the plain system locale, not a language.</summary>
    public static bool IsNoLanguage(string tag)
    {
        var name = StripModifiers(tag.Trim());
        return name.Equals("C", StringComparison.OrdinalIgnoreCase) || name.Equals("POSIX", StringComparison.OrdinalIgnoreCase);
    }

    private static string? Normalize(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag) || IsNoLanguage(tag))
            return null;
        var code = StripModifiers(tag.Trim()).Replace('_', '-');
        return code.Length == 0 ? null : code;
    }

    // "ru_RU.UTF-8@euro" -> "ru_RU": the encoding and the modifier say nothing about the language.
    private static string StripModifiers(string tag)
    {
        var end = tag.IndexOfAny(['.', '@']);
        return end < 0 ? tag : tag[..end];
    }

    private static string LanguageOf(string code)
    {
        var end = code.IndexOf('-');
        return end < 0 ? code : code[..end];
    }
}
