using System.Globalization;

namespace Solvane.Engine.Localization;

/// <summary>
/// One language the string tables are written in, named by its culture code ("en", "ru", "pt-BR"). Two locales
/// with the same code are the same locale.
/// </summary>
public sealed class Locale : IEquatable<Locale>
{
    /// <exception cref="ArgumentException">The code names no culture this platform knows.</exception>
    public Locale(string code)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(code);
        CultureInfo culture;
        try
        {
            culture = CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            throw new ArgumentException($"'{code}' is not a known language code.", nameof(code));
        }

        if (culture.Equals(CultureInfo.InvariantCulture))
            throw new ArgumentException($"'{code}' is not a language.", nameof(code));
        Code = code;
        Culture = culture;
    }

    /// <summary>The code as the tables write it, such as "en".</summary>
    public string Code { get; }

    /// <summary>The culture numbers and plural rules are formatted with.</summary>
    public CultureInfo Culture { get; }

    /// <summary>The language's name in itself ("English", "русский").</summary>
    public string NativeName => Culture.NativeName;

    public bool Equals(Locale? other) =>
        other is not null && string.Equals(Code, other.Code, StringComparison.OrdinalIgnoreCase);

    public override bool Equals(object? obj) => Equals(obj as Locale);

    public override int GetHashCode() => StringComparer.OrdinalIgnoreCase.GetHashCode(Code);

    public override string ToString() => Code;
}
