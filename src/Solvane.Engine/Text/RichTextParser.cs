/*
 * Splits a string into a flat list of elements in one pass from left to right, each carrying the
 * tag state in force where it stood. With rich text on, Parse offers each '<' to TryTag; an
 * accepted tag changes the open-tag stacks or adds a sprite, and a refused one is read as ordinary
 * characters. Element stamps the top of each stack on what it creates, so closing an inner tag
 * brings back the outer value. The output lists belong to the caller, and the stacks are reset on
 * each call, so an instance can be reused but not by two calls at once.
 */
using System.Globalization;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// Turns a text into elements. Known tags: <c>&lt;sprite=N&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> or
/// <c>#RRGGBBAA</c>, <c>&lt;b&gt;</c>, <c>&lt;size=N&gt;</c> (pixels), <c>&lt;link=ID&gt;</c> and the closing forms of
/// the last four; names are case-insensitive and values may be in double quotes. Anything else between angle
/// brackets, and a closing tag with nothing open, is shown as written: a typo in a string table must stay visible.
/// </summary>
internal sealed class RichTextParser
{
    private const int VariationSelectorText = 0xFE0E;
    private const int VariationSelectorEmoji = 0xFE0F;
    private const int ReplacementCharacter = 0xFFFD;

    /// <summary>
    /// Open tags by type, innermost last. The types are tracked apart, so in
    /// "&lt;color=#FF0000&gt;&lt;b&gt;x&lt;/color&gt;y&lt;/b&gt;" the y is bold without the colour.
    /// </summary>
    private readonly List<Color> _colors = [];
    private readonly List<float> _sizes = [];
    /// <summary>
    /// Holds places in _linkIds, not ids, so two links with the same id stay distinct.
    /// </summary>
    private readonly List<int> _links = [];
    private List<RichTextElement> _elements = [];
    private List<string> _linkIds = [];
    private int _boldDepth;

    /// <summary>Fills <paramref name="elements"/> and <paramref name="linkIds"/> (a link's index is its place there).</summary>
    public void Parse(string text, bool richText, EmojiSpriteMap emoji, List<RichTextElement> elements, List<string> linkIds)
    {
        elements.Clear();
        linkIds.Clear();
        _elements = elements;
        _linkIds = linkIds;
        _colors.Clear();
        _sizes.Clear();
        _links.Clear();
        _boldDepth = 0;

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (richText && c == '<' && TryTag(text, i, out var next))
            {
                i = next;
                continue;
            }

            var start = i;
            var codePoint = ReadCodePoint(text, ref i);
            // Dropped even with rich text off, so "\r\n" gives one line break.
            if (codePoint == '\r')
                continue;
            if (codePoint == '\n')
            {
                _elements.Add(Element(RichTextElementKind.LineBreak, '\n', -1, start));
                continue;
            }

            // A selector only chooses the text or picture form of the character before it; left
            // in, it would be laid out as a glyph of its own.
            if (richText && codePoint is VariationSelectorEmoji or VariationSelectorText)
                continue;
            if (richText && emoji.TryGetSprite(codePoint, out var sprite))
                _elements.Add(Element(RichTextElementKind.Sprite, codePoint, sprite, start));
            else
                _elements.Add(Element(RichTextElementKind.Character, codePoint, -1, start));
        }
    }

    /// <summary>
    /// Reads one code point and moves i past it: two chars for a surrogate pair, otherwise one. A
    /// lone surrogate becomes U+FFFD, so no half pair reaches the font metrics.
    /// </summary>
    private static int ReadCodePoint(string text, ref int i)
    {
        var c = text[i++];
        if (char.IsHighSurrogate(c) && i < text.Length && char.IsLowSurrogate(text[i]))
            return char.ConvertToUtf32(c, text[i++]);
        return char.IsSurrogate(c) ? ReplacementCharacter : c;
    }

    private RichTextElement Element(RichTextElementKind kind, int codePoint, int sprite, int source) => new(
        kind,
        codePoint,
        sprite,
        source,
        _colors.Count > 0,
        _colors.Count > 0 ? _colors[^1] : default,
        _sizes.Count > 0 ? _sizes[^1] : 0f,
        _boldDepth > 0,
        _links.Count > 0 ? _links[^1] : -1);

    /// <summary>
    /// On false nothing has been consumed or changed, and the caller reads the '&lt;' as a
    /// character.
    /// </summary>
    private bool TryTag(string text, int open, out int next)
    {
        next = open;
        var close = text.IndexOf('>', open + 1);
        if (close < 0)
            return false;
        var body = text.AsSpan(open + 1, close - open - 1);
        // "<<b>" is a plain "<" followed by a bold tag.
        if (body.Contains('<'))
            return false;
        if (!Apply(body, open))
            return false;
        next = close + 1;
        return true;
    }

    /// <summary>
    /// Checks a tag in full before touching any state, so a refused tag leaves no trace. An unknown
    /// name, a bad value or a closing tag with nothing open gives false.
    /// </summary>
    private bool Apply(ReadOnlySpan<char> body, int source)
    {
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            _boldDepth++;
            return true;
        }

        if (body.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (_boldDepth == 0)
                return false;
            _boldDepth--;
            return true;
        }

        if (body.Equals("/color", StringComparison.OrdinalIgnoreCase))
            return Pop(_colors);
        if (body.Equals("/size", StringComparison.OrdinalIgnoreCase))
            return Pop(_sizes);
        if (body.Equals("/link", StringComparison.OrdinalIgnoreCase))
            return Pop(_links);

        var equals = body.IndexOf('=');
        if (equals <= 0)
            return false;
        var name = body[..equals];
        var value = Unquote(body[(equals + 1)..]);
        if (value.IsEmpty)
            return false;

        if (name.Equals("sprite", StringComparison.OrdinalIgnoreCase))
        {
            // A number too large for int fails the parse, which leaves the tag visible.
            if (!IsDigits(value) || !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return false;
            // The tags around a sprite still apply to it: colour alpha, size, link.
            _elements.Add(Element(RichTextElementKind.Sprite, 0, index, source));
            return true;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(value, out var color))
                return false;
            _colors.Add(color);
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            // AllowDecimalPoint alone takes "12.5" but refuses signs, exponents and blanks. Zero
            // must not get through, because an element's size of 0 means that no size tag is open.
            if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0f)
                return false;
            _sizes.Add(size);
            return true;
        }

        if (name.Equals("link", StringComparison.OrdinalIgnoreCase))
        {
            _links.Add(_linkIds.Count);
            _linkIds.Add(value.ToString());
            return true;
        }

        return false;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        stack.RemoveAt(stack.Count - 1);
        return true;
    }

    /// <summary>
    /// Strips one pair of quotes; a lone quote is too short to be a pair and stays.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private static bool IsDigits(ReadOnlySpan<char> value)
    {
        foreach (var c in value)
        {
            if (c is < '0' or > '9')
                return false;
        }

        return true;
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length is not (7 or 9) || value[0] != '#')
            return false;
        var digits = value[1..];
        foreach (var c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }

        var v = uint.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        // Six digits get full alpha: #FF8000 becomes 0xFF8000FF, which splits into 255, 128, 0,
        // 255.
        if (digits.Length == 6)
            v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
