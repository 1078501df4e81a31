using System.Text;
using System.Text.Json;

namespace Solvane.Tools.Import;

/// <summary>
/// Replaces one field's value in the text of a settings asset and leaves everything else as written, comments
/// included: the notes beside the numbers survive an import. A field the text lacks is added to the deepest object
/// on its path that exists, with the objects between.
/// </summary>
public static class SettingsJsonText
{
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Allow };

    /// <param name="path">The field's names from the top object down.</param>
    /// <param name="write">Writes the new value, given the indentation of its line and the column it starts at.</param>
    public static string ReplaceValue(string text, IReadOnlyList<string> path, Func<int, int, string> write)
    {
        ArgumentOutOfRangeException.ThrowIfZero(path.Count);
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes, Options);
        Next(ref reader);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new FormatException("The asset is not a JSON object.");
        for (var depth = 0; ; depth++)
        {
            var objectStart = (int)reader.TokenStartIndex;
            var lastEnd = -1;
            var lastIndent = IndentOf(bytes, objectStart) + 2;
            var descend = false;
            while (!descend)
            {
                Next(ref reader);
                if (reader.TokenType == JsonTokenType.EndObject)
                    break;
                var name = reader.GetString();
                var indent = IndentOf(bytes, (int)reader.TokenStartIndex);
                var valueColumn = ColumnOf(bytes, (int)reader.TokenStartIndex) + ((int)reader.BytesConsumed - (int)reader.TokenStartIndex) + 2;
                Next(ref reader);
                var valueStart = (int)reader.TokenStartIndex;
                if (name != path[depth])
                {
                    reader.Skip();
                    lastEnd = (int)reader.BytesConsumed;
                    lastIndent = indent;
                    continue;
                }

                descend = depth + 1 < path.Count && reader.TokenType == JsonTokenType.StartObject;
                if (descend)
                    break;
                // The field itself, or a null (or plain value) where the rest of the path should be.
                reader.Skip();
                var value = depth + 1 == path.Count ? write(indent, valueColumn) : Nested(path, depth + 1, indent, write);
                return Splice(bytes, valueStart, (int)reader.BytesConsumed, value);
            }

            if (descend)
                continue;
            var member = Member(path, depth, lastIndent, write);
            if (lastEnd >= 0)
                return Splice(bytes, lastEnd, lastEnd, ",\n" + new string(' ', lastIndent) + member);
            var closing = IndentOf(bytes, objectStart);
            return Splice(bytes, objectStart, (int)reader.BytesConsumed,
                "{\n" + new string(' ', lastIndent) + member + "\n" + new string(' ', closing) + "}");
        }
    }

    private static string Member(IReadOnlyList<string> path, int depth, int indent, Func<int, int, string> write)
    {
        var key = JsonSerializer.Serialize(path[depth]) + ": ";
        return key + (depth + 1 == path.Count ? write(indent, indent + key.Length) : Nested(path, depth + 1, indent, write));
    }

    private static string Nested(IReadOnlyList<string> path, int depth, int indent, Func<int, int, string> write) =>
        "{\n" + new string(' ', indent + 2) + Member(path, depth, indent + 2, write) + "\n" + new string(' ', indent) + "}";

    private static void Next(ref Utf8JsonReader reader)
    {
        do
        {
            if (!reader.Read())
                throw new FormatException("The asset ends early.");
        }
        while (reader.TokenType == JsonTokenType.Comment);
    }

    private static int LineStart(byte[] bytes, int position)
    {
        while (position > 0 && bytes[position - 1] != (byte)'\n')
            position--;
        return position;
    }

    /// <summary>The spaces that start the line of the position.</summary>
    private static int IndentOf(byte[] bytes, int position)
    {
        var start = LineStart(bytes, position);
        var end = start;
        while (end < bytes.Length && bytes[end] == (byte)' ')
            end++;
        return end - start;
    }

    private static int ColumnOf(byte[] bytes, int position) =>
        Encoding.UTF8.GetCharCount(bytes, LineStart(bytes, position), position - LineStart(bytes, position));

    private static string Splice(byte[] bytes, int start, int end, string value) =>
        Encoding.UTF8.GetString(bytes, 0, start) + value + Encoding.UTF8.GetString(bytes, end, bytes.Length - end);
}
