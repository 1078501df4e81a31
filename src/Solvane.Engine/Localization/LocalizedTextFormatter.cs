using System.Globalization;
using SmartFormat;
using SmartFormat.Core.Parsing;
using SmartFormat.Core.Settings;
using SmartFormat.Extensions;

namespace Solvane.Engine.Localization;

/// <summary>
/// SmartFormat set up for translations: named arguments only, with choosing, plural and conditional formats.
/// Reflection over argument objects is left out on purpose: arguments are plain values.
/// </summary>
internal sealed class LocalizedTextFormatter
{
    private readonly SmartFormatter _formatter;

    public LocalizedTextFormatter()
    {
        var settings = new SmartSettings
        {
            CaseSensitivity = CaseSensitivityType.CaseSensitive,
            Formatter = { ErrorAction = FormatErrorAction.ThrowError },
            Parser = { ErrorAction = ParseErrorAction.ThrowError },
        };
        _formatter = new SmartFormatter(settings);
        _formatter.AddExtensions(new DictionarySource(), new DefaultSource());
        _formatter.AddExtensions(
            new PluralLocalizationFormatter(),
            new ConditionalFormatter(),
            new ChooseFormatter(),
            new DefaultFormatter());
    }

    public string Format(CultureInfo culture, string format, IReadOnlyDictionary<string, object?> arguments) =>
        _formatter.Format(culture, format, arguments);

    /// <summary>Whether the text parses as a format; <paramref name="problem"/> says why not.</summary>
    public bool TryParse(string format, out string? problem)
    {
        try
        {
            using var parsed = _formatter.Parser.ParseFormat(format);
            problem = null;
            return true;
        }
        catch (ParsingErrors e)
        {
            problem = e.Message;
            return false;
        }
    }
}
