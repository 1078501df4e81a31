using System.Text;

namespace Solvane.Engine.Raylib;

/// <summary>Turns the codepoints raylib reports into UTF-16 characters.</summary>
internal static class TypedText
{
    /// <summary>Appends one codepoint (two chars beyond the BMP); a value that is no scalar value is dropped.</summary>
    public static void AppendCodepoint(List<char> chars, int codepoint)
    {
        if (!Rune.TryCreate(codepoint, out var rune))
            return;

        Span<char> buffer = stackalloc char[2];
        var written = rune.EncodeToUtf16(buffer);
        for (var i = 0; i < written; i++)
            chars.Add(buffer[i]);
    }
}
