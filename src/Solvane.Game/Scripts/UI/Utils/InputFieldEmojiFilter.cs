using R3;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// Keeps emoji, other pictographs and characters that the field's font cannot draw (they would show as "?") out of
/// a text input: typed characters are refused one by one, and text that arrives whole (pasted or set in code) is
/// cleaned as soon as it changes.
/// </summary>
public static class InputFieldEmojiFilter
{
    /// <summary>Installs the filter; dispose the result to stop cleaning changed text.</summary>
    public static IDisposable Attach(InputField input)
    {
        ArgumentNullException.ThrowIfNull(input);
        input.OnValidateInput = (text, index, addedChar) => IsKept(input, addedChar) ? ValidateChar(text, index, addedChar) : '\0';
        return input.OnValueChanged.Subscribe(_ => StripBlocked(input));
    }

    /// <summary>The character itself, or the null character for a blocked one.</summary>
    public static char ValidateChar(string text, int index, char addedChar) => IsBlocked(addedChar) ? '\0' : addedChar;

    public static bool IsBlocked(char c) =>
        char.IsSurrogate(c)
        || c is >= '\u200B' and <= '\u200F'
        || c is '\u203C' or '\u2049' or '\u20E3' or '\u2139'
        || c is >= '\u2300' and <= '\u2BFF'
        || c is '\u3030' or '\u303D' or '\u3297' or '\u3299'
        || c is >= '\uFE00' and <= '\uFE0F';

    /// <summary>
    /// Removes blocked and undrawable characters without raising a change; the caret stays where it was or at the
    /// new end.
    /// </summary>
    public static void StripBlocked(InputField input)
    {
        var text = input.Text;
        if (string.IsNullOrEmpty(text) || !text.AsSpan().ContainsAny(BlockedSearch) && text.All(c => input.CanDraw(c)))
            return;
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (IsKept(input, c))
                kept.Append(c);
        }

        var caret = input.CaretPosition;
        var cleaned = kept.ToString();
        input.SetTextWithoutNotify(cleaned);
        input.CaretPosition = Math.Min(caret, cleaned.Length);
    }

    private static bool IsKept(InputField input, char c) => !IsBlocked(c) && input.CanDraw(c);

    private static readonly System.Buffers.SearchValues<char> BlockedSearch =
        System.Buffers.SearchValues.Create(Enumerable.Range(0, 0x10000).Select(i => (char)i).Where(IsBlocked).ToArray());
}
