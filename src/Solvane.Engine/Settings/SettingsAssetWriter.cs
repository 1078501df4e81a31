using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Solvane.Engine.Settings;

/// <summary>
/// Writes a value as a settings asset holds it, so <see cref="SettingsAssetLoader"/> reads it back to an equal
/// value: records as objects of their fields, dictionaries as objects keyed by the key's text (an enumeration by
/// its name), lists and arrays as arrays, enumerations by name. Laid out as the hand-written assets are: a container
/// that fits on one line stays on it, any other gets one member a line, indented by two.
/// </summary>
public static class SettingsAssetWriter
{
    public const int LineWidth = 132;

    private static readonly JsonSerializerOptions StringOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <param name="indent">The indentation of the line the value starts on, for the lines a container breaks into.</param>
    /// <param name="column">The column the value starts at (after a key before it); the indentation when not given.</param>
    public static string Write(object? value, int indent = 0, int? column = null) => Format(ToNode(value), indent, column ?? indent);

    private static Node ToNode(object? value)
    {
        switch (value)
        {
            case null:
                return new Scalar("null");
            case string text:
                return new Scalar(JsonSerializer.Serialize(text, StringOptions));
            case bool flag:
                return new Scalar(flag ? "true" : "false");
            case Enum enumeration:
                return new Scalar(JsonSerializer.Serialize(enumeration.ToString(), StringOptions));
            case float single:
                return new Scalar(single.ToString("R", CultureInfo.InvariantCulture));
            case double number:
                return new Scalar(number.ToString("R", CultureInfo.InvariantCulture));
            case decimal exact:
                return new Scalar(exact.ToString(CultureInfo.InvariantCulture));
            case IConvertible integer when IsInteger(value.GetType()):
                return new Scalar(integer.ToString(CultureInfo.InvariantCulture));
            case IDictionary dictionary:
                var entries = new List<(string, Node)>();
                foreach (DictionaryEntry entry in dictionary)
                    entries.Add((KeyText(entry.Key), ToNode(entry.Value)));
                return new Members(entries);
            case IEnumerable items:
                return new Items(items.Cast<object?>().Select(ToNode).ToList());
        }

        var type = value.GetType();
        if (type.Namespace is { } space && (space == "System" || space.StartsWith("System.", StringComparison.Ordinal)))
            throw new NotSupportedException($"A {type} cannot be written into a settings asset.");
        return new Members(SettingsFields.Of(type).All.Select(f => (f.Name, ToNode(f.GetValue(value)))).ToList());
    }

    private static string KeyText(object key) => key switch
    {
        string text => text,
        Enum enumeration => enumeration.ToString(),
        IConvertible integer when IsInteger(key.GetType()) => integer.ToString(CultureInfo.InvariantCulture),
        _ => throw new NotSupportedException($"A dictionary key of type {key.GetType()} cannot be written into a settings asset."),
    };

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    /// <param name="indent">The indentation of the line the value starts on.</param>
    /// <param name="column">The column the value starts at, after any key before it.</param>
    private static string Format(Node node, int indent, int column)
    {
        if (Inline(node) is { } line && column + line.Length <= LineWidth)
            return line;
        var text = new StringBuilder();
        var inner = new string(' ', indent + 2);
        switch (node)
        {
            case Members members:
                text.Append("{\n");
                for (var i = 0; i < members.Entries.Count; i++)
                {
                    var (key, value) = members.Entries[i];
                    var name = JsonSerializer.Serialize(key, StringOptions) + ": ";
                    text.Append(inner).Append(name).Append(Format(value, indent + 2, indent + 2 + name.Length));
                    text.Append(i + 1 < members.Entries.Count ? ",\n" : "\n");
                }

                return text.Append(' ', indent).Append('}').ToString();
            case Items items:
                text.Append("[\n");
                for (var i = 0; i < items.Values.Count; i++)
                {
                    text.Append(inner).Append(Format(items.Values[i], indent + 2, indent + 2));
                    text.Append(i + 1 < items.Values.Count ? ",\n" : "\n");
                }

                return text.Append(' ', indent).Append(']').ToString();
            default:
                return ((Scalar)node).Text;
        }
    }

    /// <summary>The node on one line; null for one too long to be read at a glance.</summary>
    private static string? Inline(Node node)
    {
        switch (node)
        {
            case Scalar scalar:
                return scalar.Text;
            case Members { Entries.Count: 0 }:
                return "{}";
            case Items { Values.Count: 0 }:
                return "[]";
            case Members members:
                var fields = members.Entries.Select(e => Inline(e.Value) is { } v ? JsonSerializer.Serialize(e.Key, StringOptions) + ": " + v : null).ToList();
                return fields.Contains(null) ? null : Fit("{ " + string.Join(", ", fields) + " }");
            case Items items:
                var values = items.Values.Select(Inline).ToList();
                return values.Contains(null) ? null : Fit("[ " + string.Join(", ", values) + " ]");
            default:
                return null;
        }
    }

    private static string? Fit(string line) => line.Length <= LineWidth ? line : null;

    private abstract record Node;

    private sealed record Scalar(string Text) : Node;

    private sealed record Members(List<(string Key, Node Value)> Entries) : Node;

    private sealed record Items(List<Node> Values) : Node;
}
