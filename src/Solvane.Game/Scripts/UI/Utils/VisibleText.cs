using System.Globalization;
using System.Text;

namespace Solvane.UI.Utils;

/// <summary>Whether a text shows anything at all: blanks, format marks and fillers leave a name looking empty.</summary>
public static class VisibleText
{
    /// <summary>True when at least one character of <paramref name="text"/> draws something on its own.</summary>
    public static bool HasVisibleCharacter(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsVisible(rune))
                return true;
        }

        return false;
    }

    public static bool IsVisible(Rune rune)
    {
        if (Rune.IsWhiteSpace(rune) || IsFiller(rune.Value))
            return false;
        return Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate
            or UnicodeCategory.OtherNotAssigned or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
            or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
    }

    // Letters and symbols by category that are drawn as nothing: the Hangul fillers, the blank Braille pattern, the
    // combining grapheme joiner and the Khmer inherent vowels.
    private static bool IsFiller(int codePoint) =>
        codePoint is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F or 0x17B4 or 0x17B5;
}
