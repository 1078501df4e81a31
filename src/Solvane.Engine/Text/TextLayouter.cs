/*
 * Turns a string into positioned glyphs, lines, runs and link areas for a box, or just into a
 * size. Layout and Measure each check their own cached input, then share EnsureParsed and Run. Run
 * picks a size, has BuildLines break the elements into lines, cuts them with Truncate where the
 * overflow mode asks for it, and for Layout goes on to Place, BuildRuns and BuildLinks. Until
 * Place runs, glyph x counts from the line's start and line y from the text's top; afterwards both
 * are box pixels. Both entry points share the parsed elements, so calls must not overlap.
 */
using System.Text;
using Solvane.Engine.Platform;

namespace Solvane.Engine.Text;

/// <summary>
/// Lays out one text widget's text: rich-text tags, emoji sprites, wrapping, auto size, overflow and alignment.
/// Keep one per widget: it remembers its last input and hands back the same <see cref="TextLayoutResult"/> without
/// any work or allocation while the text, the box and the settings stay the same, and it re-parses the tags only
/// when the text itself changes.
/// </summary>
public sealed class TextLayouter
{
    /// <summary>
    /// Slack in pixels for box comparisons, so that float rounding in a sum of advances does not
    /// wrap or cut a text that just fits, such as one given the very width Measure returned for it.
    /// </summary>
    private const float Epsilon = 0.001f;
    /// <summary>
    /// Spacing in pixels of the sizes PickAutoSize tries above the minimum.
    /// </summary>
    private const float AutoSizeStep = 0.1f;
    private const int EllipsisCodePoint = 0x2026;

    private readonly IFontMetrics _metrics;
    private readonly EmojiSpriteMap _emoji;
    private readonly RichTextParser _parser = new();
    /// <summary>
    /// Output of the last parse, whichever of Layout and Measure asked for it; _parsedText and
    /// _parsedRich say which input it belongs to.
    /// </summary>
    private readonly List<RichTextElement> _elements = [];
    private readonly List<string> _linkIds = [];
    private readonly TextLayoutResult _result = new();
    /// <summary>
    /// Working space for Measure, kept apart so that measuring never disturbs the glyphs a caller
    /// is reading from Result.
    /// </summary>
    private readonly TextLayoutResult _measureResult = new();
    private readonly StringBuilder _runText = new();

    private string? _parsedText;
    private bool _parsedRich;

    /// <summary>
    /// Input that _result was built from. The flag is needed because the zero defaults of the other
    /// fields could pass for a real box.
    /// </summary>
    private bool _hasLayout;
    private string? _layoutText;
    private float _layoutWidth;
    private float _layoutHeight;
    private TextLayoutSettings _layoutSettings;

    private bool _hasMeasure;
    private string? _measureText;
    private float _measureWidth;
    private TextLayoutSettings _measureSettings;
    private TextSize _measured;

    public TextLayouter(IFontMetrics metrics, EmojiSpriteMap? emoji = null)
    {
        ArgumentNullException.ThrowIfNull(metrics);
        _metrics = metrics;
        _emoji = emoji ?? EmojiSpriteMap.Default;
    }

    /// <summary>The last layout (empty before the first).</summary>
    public TextLayoutResult Result => _result;

    /// <summary>
    /// Lays <paramref name="text"/> out in a box of <paramref name="width"/> × <paramref name="height"/> pixels
    /// (<see cref="float.PositiveInfinity"/> for no limit). Returns this layouter's result, refilled only when
    /// something changed since the last call.
    /// </summary>
    public TextLayoutResult Layout(string text, float width, float height, in TextLayoutSettings settings)
    {
        ArgumentNullException.ThrowIfNull(text);
        width = CheckBox(width, nameof(width));
        height = CheckBox(height, nameof(height));
        // The box is compared after CheckBox, so widths of -5 and -2 both count as 0 and hit the
        // cache.
        if (_hasLayout && width == _layoutWidth && height == _layoutHeight && settings == _layoutSettings && string.Equals(text, _layoutText, StringComparison.Ordinal))
            return _result;

        // Throws before anything is changed, so bad settings leave the last result and its cache
        // key intact.
        CheckSettings(settings);
        // Borrowing the old colour for the comparison makes it test every setting except colour.
        // This path needs no parsed elements, so it holds even if Measure has parsed another text
        // since.
        if (_hasLayout && width == _layoutWidth && height == _layoutHeight && (settings with { Color = _layoutSettings.Color }) == _layoutSettings
            && string.Equals(text, _layoutText, StringComparison.Ordinal))
        {
            // Only the colour changed (a fade, a colour tween): the lines stand, the glyphs take the new colour.
            Recolor(_result, settings.Color);
        }
        else
        {
            EnsureParsed(text, settings.RichText);
            Run(_result, width, height, settings, final: true);
        }

        // Counts recolouring too, since the glyph and run colours have changed. The cache key is
        // stored only after the work is done.
        _result.Version++;
        _hasLayout = true;
        _layoutText = text;
        _layoutWidth = width;
        _layoutHeight = height;
        _layoutSettings = settings;
        return _result;
    }

    /// <summary>
    /// The size <paramref name="text"/> wants when it may be <paramref name="maxWidth"/> wide and as high as it
    /// needs: what layout groups and fit-to-content ask for. Auto size measures at the largest size. Cached like
    /// <see cref="Layout"/>, separately from it.
    /// </summary>
    public TextSize Measure(string text, in TextLayoutSettings settings, float maxWidth = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(text);
        maxWidth = CheckBox(maxWidth, nameof(maxWidth));
        // Colour never changes a size: a fading label keeps its measure.
        if (_hasMeasure && maxWidth == _measureWidth && (settings with { Color = _measureSettings.Color }) == _measureSettings
            && string.Equals(text, _measureText, StringComparison.Ordinal))
            return _measured;

        CheckSettings(settings);
        EnsureParsed(text, settings.RichText);
        // Only the natural size is wanted, so nothing may be truncated. Auto size is replaced by
        // its maximum as a fixed size, which leaves size tags at their written values, just as
        // tagScale does at that size.
        var plain = settings.AutoSize
            ? settings with { AutoSize = false, FontSize = settings.MaxFontSize, Overflow = TextOverflow.Overflow }
            : settings with { Overflow = TextOverflow.Overflow };
        Run(_measureResult, maxWidth, float.PositiveInfinity, plain, final: false);
        _measured = new TextSize(_measureResult.Width, _measureResult.Height);
        _hasMeasure = true;
        _measureText = text;
        _measureWidth = maxWidth;
        _measureSettings = settings;
        return _measured;
    }

    /// <summary>Icons keep their own colours; only the text's transparency reaches them.</summary>
    private static Color SpriteColor(Color text) => new(255, 255, 255, text.A);

    /// <summary>
    /// Rewrites colours in place. Glyphs go first because the runs copy from them; a run's
    /// FirstGlyph is a character, so it never picks up a sprite's tint.
    /// </summary>
    private static void Recolor(TextLayoutResult into, Color color)
    {
        var glyphs = into.GlyphList;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.UsesBaseColor)
                glyphs[i] = glyph with { Color = glyph.IsSprite ? SpriteColor(color) : color };
        }

        // Runs never mix glyphs with and without a colour tag, so each takes its first glyph's new colour.
        var runs = into.RunList;
        for (var i = 0; i < runs.Count; i++)
            runs[i] = runs[i] with { Color = glyphs[runs[i].FirstGlyph].Color };
    }

    /// <summary>
    /// Rejects NaN, which would also defeat the cache because it never equals itself. Positive
    /// infinity passes through as "no limit".
    /// </summary>
    private static float CheckBox(float value, string name)
    {
        if (float.IsNaN(value))
            throw new ArgumentOutOfRangeException(name, value, "A text box cannot be NaN pixels.");
        // A box whose rectangle is not laid out yet can be negative for a frame; lay out as if it were empty.
        return MathF.Max(0f, value);
    }

    private static void CheckSettings(in TextLayoutSettings settings)
    {
        if (settings.AutoSize)
        {
            // The negated comparisons also catch NaN, which fails every comparison. A minimum
            // above the maximum is accepted here; PickAutoSize lowers it to the maximum.
            if (!(settings.MinFontSize > 0f) || !(settings.MaxFontSize > 0f) || !float.IsFinite(settings.MaxFontSize))
                throw new ArgumentOutOfRangeException(nameof(settings), $"Auto size needs positive sizes, not {settings.MinFontSize}..{settings.MaxFontSize}.");
        }
        else if (!(settings.FontSize > 0f) || !float.IsFinite(settings.FontSize))
        {
            throw new ArgumentOutOfRangeException(nameof(settings), settings.FontSize, "The font size must be a positive number.");
        }

        if (!(settings.LineSpacing >= 0f) || !float.IsFinite(settings.LineSpacing))
            throw new ArgumentOutOfRangeException(nameof(settings), settings.LineSpacing, "The line spacing must be zero or more.");
    }

    /// <summary>
    /// Must run before Run, which reads _elements and _linkIds without checking whose text they
    /// hold. Box, size and colour play no part in parsing, so changing them reuses the elements.
    /// </summary>
    private void EnsureParsed(string text, bool richText)
    {
        if (richText == _parsedRich && string.Equals(text, _parsedText, StringComparison.Ordinal))
            return;
        _parser.Parse(text, richText, _emoji, _elements, _linkIds);
        _parsedText = text;
        _parsedRich = richText;
    }

    /// <summary>
    /// Fills the result from the parsed elements. With final false it stops once the size is known,
    /// leaving glyphs and lines unplaced and runs and links untouched, which is enough for Measure.
    /// </summary>
    private void Run(TextLayoutResult into, float width, float height, in TextLayoutSettings settings, bool final)
    {
        float size;
        float tagScale;
        if (settings.AutoSize)
        {
            size = PickAutoSize(into, width, height, settings);
            // Size tags are written for the maximum size and shrink with the text: with a maximum
            // of 72 and a picked size of 36, a tag of 20 is drawn at 10.
            tagScale = size / settings.MaxFontSize;
        }
        else
        {
            size = settings.FontSize;
            tagScale = 1f;
        }

        // Needed even after PickAutoSize, whose last attempt may have been a size that did not
        // fit.
        var fits = BuildLines(into, size, tagScale, width, height, settings);
        into.FontSize = size;
        into.BoxWidth = width;
        into.BoxHeight = height;
        into.Fits = fits;
        into.IsTruncated = false;
        if (!fits && settings.Overflow != TextOverflow.Overflow)
            Truncate(into, width, height, settings.Overflow == TextOverflow.Ellipsis);
        // Truncation may have removed or narrowed lines, and Place aligns by this width and
        // height, so they are measured again first.
        MeasureContent(into);
        if (!final)
            return;
        Place(into, width, height, settings);
        BuildRuns(into);
        BuildLinks(into);
    }

    /// <summary>
    /// Tries the maximum, then the minimum, then bisects the steps between them. This relies on a
    /// text that fits at one size also fitting at the smaller ones. From 10 to 72 there are about
    /// 620 steps, so roughly ten more builds find the answer. Each attempt overwrites the lines in
    /// the result.
    /// </summary>
    private float PickAutoSize(TextLayoutResult into, float width, float height, in TextLayoutSettings settings)
    {
        var max = settings.MaxFontSize;
        var min = MathF.Min(settings.MinFontSize, max);
        if (BuildLines(into, max, 1f, width, height, settings))
            return max;
        var steps = (int)MathF.Floor((max - min) / AutoSizeStep);
        // A range shorter than one step, such as 10 to 10.05, has nothing to search. If the
        // minimum does not fit either, it is still returned and Run applies the overflow mode.
        if (steps <= 0 || !BuildLines(into, min, min / max, width, height, settings))
            return min;

        // Largest step that fits; step 0 (the minimum) is known to fit and the maximum is known not to.
        var lo = 0;
        var hi = steps + 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            var candidate = mid > steps ? max : min + mid * AutoSizeStep;
            if (BuildLines(into, candidate, candidate / max, width, height, settings))
                lo = mid;
            else
                hi = mid;
        }

        return min + lo * AutoSizeStep;
    }

    /// <summary>
    /// Breaks the elements into lines at <paramref name="size"/>; glyph x is relative to its line and y to the line
    /// top until <see cref="Place"/>. Returns whether the text fits the box without breaking inside a word.
    /// </summary>
    private bool BuildLines(TextLayoutResult into, float size, float tagScale, float width, float height, in TextLayoutSettings settings)
    {
        var glyphs = into.GlyphList;
        var lines = into.LineList;
        glyphs.Clear();
        lines.Clear();
        // No elements means no lines at all, and that always fits. A text of just "\n" does have
        // an element and gives two empty lines.
        if (_elements.Count == 0)
        {
            into.Width = 0f;
            into.Height = 0f;
            return true;
        }

        // An unlimited width leaves nothing to wrap against.
        var wrap = settings.WordWrap && float.IsFinite(width);
        var lineStart = 0;
        var penX = 0f;
        // Index just after the last blank on the current line, where the next word starts; -1
        // while the line has no blank.
        var breakAt = -1;
        // True while the current line was started by wrapping and not by a line break in the text.
        var softLine = false;
        var wordBroken = false;
        var lastStyle = settings.Style;
        var lastSize = size;

        foreach (var e in _elements)
        {
            var style = e.Bold ? FontStyle.Bold : settings.Style;
            // An element size of 0 means no size tag, so the base size applies, which auto size
            // has already scaled.
            var glyphSize = e.Size > 0f ? e.Size * tagScale : size;
            lastStyle = style;
            lastSize = glyphSize;
            if (e.Kind == RichTextElementKind.LineBreak)
            {
                EndLine(into, lineStart, glyphs.Count - lineStart, style, glyphSize);
                lineStart = glyphs.Count;
                penX = 0f;
                breakAt = -1;
                softLine = false;
                continue;
            }

            var color = e.HasColor ? e.Color : settings.Color;
            TextGlyph glyph;
            if (e.Kind == RichTextElementKind.Sprite)
            {
                // A sprite is a square as high as a text line of the same size and shares its
                // ascent, so an icon does not make its line taller than text would.
                var side = _metrics.GetLineHeight(style, glyphSize);
                glyph = new TextGlyph(TextGlyphKind.Sprite, e.CodePoint, e.SpriteIndex, 0f, 0f, side, side,
                    _metrics.GetAscent(style, glyphSize), style, glyphSize, SpriteColor(color), e.LinkIndex, e.SourceIndex)
                {
                    UsesBaseColor = !e.HasColor,
                };
            }
            else
            {
                glyph = new TextGlyph(TextGlyphKind.Character, e.CodePoint, -1, 0f, 0f, _metrics.GetAdvance(e.CodePoint, style, glyphSize),
                    _metrics.GetLineHeight(style, glyphSize), _metrics.GetAscent(style, glyphSize), style, glyphSize, color, e.LinkIndex, e.SourceIndex)
                {
                    UsesBaseColor = !e.HasColor,
                };
            }

            // Blanks never start a new line themselves. They may run past the right edge, where
            // ContentWidth leaves them out of the line's width.
            if (IsBreakingBlank(glyph))
            {
                // A soft break swallows the blanks around it; blanks the writer put at a line's start stay.
                if (softLine && glyphs.Count == lineStart)
                    continue;
                glyphs.Add(glyph with { X = penX + Kerning(glyphs, lineStart, glyph) });
                penX = glyphs[^1].X + glyph.Advance;
                breakAt = glyphs.Count;
                continue;
            }

            var kern = Kerning(glyphs, lineStart, glyph);
            // Needing at least one glyph on the line ends the loop: in a box of zero width each
            // character gets its own line. It is a loop because a word moved down may still be too
            // wide, and the second pass then breaks inside it.
            while (wrap && glyphs.Count > lineStart && penX + kern + glyph.Advance > width + Epsilon)
            {
                var contentEnd = breakAt;
                while (contentEnd > lineStart && IsBreakingBlank(glyphs[contentEnd - 1]))
                    contentEnd--;
                // Blanks that open a line are no place to break, since contentEnd backs up to
                // lineStart and the other branch runs. Example with advances of 10 and a width of
                // 45: in "ab cd" the d would end at 50, breakAt is 3 and contentEnd 2, so the
                // space goes, "ab" ends its line, c moves from 30 to 0 and d lands at 10.
                if (breakAt > lineStart && contentEnd > lineStart)
                {
                    // Move the word after the last blank down to a new line.
                    var wordX = breakAt < glyphs.Count ? glyphs[breakAt].X : penX;
                    glyphs.RemoveRange(contentEnd, breakAt - contentEnd);
                    EndLine(into, lineStart, contentEnd - lineStart, style, glyphSize);
                    lineStart = contentEnd;
                    for (var i = lineStart; i < glyphs.Count; i++)
                        glyphs[i] = glyphs[i] with { X = glyphs[i].X - wordX };
                    penX -= wordX;
                }
                else
                {
                    // One word wider than the box: break inside it.
                    wordBroken = true;
                    EndLine(into, lineStart, glyphs.Count - lineStart, style, glyphSize);
                    lineStart = glyphs.Count;
                    penX = 0f;
                }

                breakAt = -1;
                softLine = true;
                // The glyph before it may now be on the line above, in which case the kerning
                // drops to 0.
                kern = Kerning(glyphs, lineStart, glyph);
            }

            glyphs.Add(glyph with { X = penX + kern });
            penX += kern + glyph.Advance;
        }

        // The last line has no break to end it. After a trailing "\n" it is empty and takes its
        // height from that break's style and size.
        EndLine(into, lineStart, glyphs.Count - lineStart, lastStyle, lastSize);
        StackLines(into, settings.LineSpacing);
        MeasureContent(into);
        var fitsHeight = !float.IsFinite(height) || into.Height <= height + Epsilon;
        var fitsWidth = !float.IsFinite(width) || into.Width <= width + Epsilon;
        // A broken word counts as not fitting even when the lines are inside the box; that makes
        // auto size go smaller until words stay whole.
        return fitsHeight && fitsWidth && !wordBroken;
    }

    /// <summary>
    /// Only space and tab allow a break. A no-break space (U+00A0) is also blank to draw, but it
    /// keeps its neighbours together and counts towards the line's width.
    /// </summary>
    private static bool IsBreakingBlank(in TextGlyph glyph) =>
        glyph.Kind == TextGlyphKind.Character && glyph.CodePoint is ' ' or '\t';

    /// <summary>
    /// Looks up the pair formed with the last glyph on the line. The result is 0 at a line's start,
    /// next to a sprite and where face or size changes, because a font's pairs hold only within one
    /// face and size.
    /// </summary>
    private float Kerning(List<TextGlyph> glyphs, int lineStart, in TextGlyph next)
    {
        if (glyphs.Count == lineStart || next.Kind != TextGlyphKind.Character)
            return 0f;
        var previous = glyphs[^1];
        if (previous.Kind != TextGlyphKind.Character || previous.Style != next.Style || previous.FontSize != next.FontSize)
            return 0f;
        return _metrics.GetKerning(previous.CodePoint, next.CodePoint, next.Style, next.FontSize);
    }

    /// <summary>Records a line; an empty one takes its height from the style it ended in.</summary>
    private void EndLine(TextLayoutResult into, int first, int count, FontStyle style, float size)
    {
        float lineHeight;
        float ascent;
        if (count == 0)
        {
            lineHeight = _metrics.GetLineHeight(style, size);
            ascent = _metrics.GetAscent(style, size);
        }
        else
        {
            LineMetrics(into.GlyphList, first, count, out lineHeight, out ascent);
        }

        // Y stays 0 until StackLines, and the baseline is measured from the line's own top until
        // Place.
        into.LineList.Add(new TextLine(first, count, 0f, 0f, ContentWidth(into.GlyphList, first, count), lineHeight, ascent));
    }

    /// <summary>
    /// Ascent and descent are maximised apart. Glyphs with ascents of 20 and 30 and heights of 24
    /// and 36 give descents of 4 and 6, so the line is 30 + 6 = 36 high. An empty range gives 0 for
    /// both, so callers treat empty lines separately.
    /// </summary>
    private static void LineMetrics(List<TextGlyph> glyphs, int first, int count, out float height, out float ascent)
    {
        // The tallest glyph sets the baseline; the line reaches down to the deepest glyph below it.
        ascent = 0f;
        var descent = 0f;
        for (var i = first; i < first + count; i++)
        {
            ascent = MathF.Max(ascent, glyphs[i].Ascent);
            descent = MathF.Max(descent, glyphs[i].Height - glyphs[i].Ascent);
        }

        height = ascent + descent;
    }

    /// <summary>
    /// Measures up to the last glyph that is not a breaking blank, so trailing spaces do not push
    /// centred or right-aligned text aside. A line of blanks alone has width 0.
    /// </summary>
    private static float ContentWidth(List<TextGlyph> glyphs, int first, int count)
    {
        for (var i = first + count - 1; i >= first; i--)
        {
            if (!IsBreakingBlank(glyphs[i]))
                return glyphs[i].X + glyphs[i].Advance;
        }

        return 0f;
    }

    /// <summary>
    /// Spacing scales the step to the next line but not the last line's own height: two lines of 24
    /// at spacing 2 start at 0 and 48, and the text is 72 high.
    /// </summary>
    private static void StackLines(TextLayoutResult into, float spacing)
    {
        var lines = into.LineList;
        var y = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = lines[i] with { Y = y };
            y += lines[i].Height * spacing;
        }
    }

    private static void MeasureContent(TextLayoutResult into)
    {
        var lines = into.LineList;
        var width = 0f;
        foreach (var line in lines)
            width = MathF.Max(width, line.Width);
        into.Width = width;
        into.Height = lines.Count == 0 ? 0f : lines[^1].Y + lines[^1].Height;
    }

    /// <summary>
    /// Drops the lines below the box, then shortens those that are too wide. When the text failed
    /// to fit only because a word was broken, there may be nothing to cut, and IsTruncated stays
    /// false.
    /// </summary>
    private void Truncate(TextLayoutResult into, float width, float height, bool ellipsis)
    {
        var glyphs = into.GlyphList;
        var lines = into.LineList;

        // The first line always stays: a text cut to nothing tells the player less than one that overflows a little.
        var kept = 1;
        while (kept < lines.Count && lines[kept].Y + lines[kept].Height <= height + Epsilon)
            kept++;
        var cutBelow = kept < lines.Count;
        if (cutBelow)
        {
            var end = lines[kept].FirstGlyph;
            glyphs.RemoveRange(end, glyphs.Count - end);
            lines.RemoveRange(kept, lines.Count - kept);
            into.IsTruncated = true;
        }

        // Back to front, so cutting a line shifts only the lines already done.
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            // The last kept line gets the mark even if it fits the width, because lines after it
            // are gone.
            var markHere = ellipsis && cutBelow && i == lines.Count - 1;
            if (lines[i].Width <= width + Epsilon && !markHere)
                continue;
            var before = glyphs.Count;
            CutLine(into, i, width, ellipsis);
            // Later lines index into the same glyph list: losing five glyphs and gaining one mark
            // moves their FirstGlyph back by 4.
            var delta = glyphs.Count - before;
            for (var j = i + 1; j < lines.Count; j++)
                lines[j] = lines[j] with { FirstGlyph = lines[j].FirstGlyph + delta };
            into.IsTruncated = true;
        }
    }

    /// <summary>
    /// Shortens one line, still in line-relative x. Example with advances of 10, a width of 45 and
    /// a mark of 10: "abcdef" keeps "abc", since 30 + 10 fits and 40 + 10 does not, and the mark
    /// goes at x 30. The caller must correct the indices of the lines that follow.
    /// </summary>
    private void CutLine(TextLayoutResult into, int lineIndex, float width, bool ellipsis)
    {
        var glyphs = into.GlyphList;
        var line = into.LineList[lineIndex];
        var first = line.FirstGlyph;
        var end = first + line.GlyphCount;

        // The glyph whose face, size and colour the mark copies; once the cut is made, the last
        // kept glyph takes over if there is one.
        var template = line.GlyphCount > 0 ? glyphs[end - 1] : default;
        var markCodePoint = EllipsisCodePoint;
        var markCount = 1;
        var markAdvance = 0f;
        if (ellipsis)
        {
            // An empty line has no glyph to copy a style from, so it gets no mark.
            if (line.GlyphCount == 0)
                return;
            if (!_metrics.HasGlyph(EllipsisCodePoint, template.Style))
            {
                markCodePoint = '.';
                markCount = 3;
            }

            markAdvance = markCount * _metrics.GetAdvance(markCodePoint, template.Style, template.FontSize);
        }

        // Drop glyphs from the end until what is left, and the mark, fit; then the blanks before the mark.
        var keep = end;
        while (keep > first && glyphs[keep - 1].X + glyphs[keep - 1].Advance + markAdvance > width + Epsilon)
            keep--;
        while (keep > first && IsBreakingBlank(glyphs[keep - 1]))
            keep--;
        if (keep > first)
            template = glyphs[keep - 1];
        glyphs.RemoveRange(keep, end - keep);

        var x = keep > first ? glyphs[keep - 1].X + glyphs[keep - 1].Advance : 0f;
        if (ellipsis)
        {
            var style = template.Style;
            var advance = _metrics.GetAdvance(markCodePoint, style, template.FontSize);
            // A sprite's colour is white with the text's alpha, so after an icon the mark takes
            // the colour of the nearest character to its left.
            var color = template.Kind == TextGlyphKind.Sprite ? LineTextColor(glyphs, first, keep, template.Color) : template.Color;
            for (var m = 0; m < markCount; m++)
            {
                // The -1 values keep the mark out of link areas and tie it to no place in the
                // source text. Y is 0 because Place sets it from the ascent.
                glyphs.Insert(keep + m, new TextGlyph(TextGlyphKind.Character, markCodePoint, -1, x, 0f, advance,
                    _metrics.GetLineHeight(style, template.FontSize), _metrics.GetAscent(style, template.FontSize), style, template.FontSize,
                    color, -1, -1)
                {
                    UsesBaseColor = template.UsesBaseColor,
                });
                x += advance;
            }
        }

        var count = keep - first + (ellipsis ? markCount : 0);
        LineMetrics(glyphs, first, count, out var height, out var ascent);
        // A line cut to nothing keeps its old height and baseline, since LineMetrics gives 0 for
        // no glyphs. Y is left alone, so the other lines do not move.
        into.LineList[lineIndex] = line with { GlyphCount = count, Width = ContentWidth(glyphs, first, count), Height = count == 0 ? line.Height : height, Baseline = count == 0 ? line.Baseline : ascent };
    }

    private static Color LineTextColor(List<TextGlyph> glyphs, int first, int end, Color fallback)
    {
        for (var i = end - 1; i >= first; i--)
        {
            if (glyphs[i].Kind == TextGlyphKind.Character)
                return glyphs[i].Color;
        }

        return fallback;
    }

    /// <summary>
    /// Adds the alignment offsets to the relative positions and stores the sums over them, so it
    /// must run just once after each BuildLines. Content larger than the box gets a negative
    /// offset: 60 pixels centred in 40 start at -10.
    /// </summary>
    private static void Place(TextLayoutResult into, float width, float height, in TextLayoutSettings settings)
    {
        var glyphs = into.GlyphList;
        var lines = into.LineList;
        var top = !float.IsFinite(height) ? 0f : settings.VerticalAlignment switch
        {
            VerticalTextAlignment.Middle => (height - into.Height) * 0.5f,
            VerticalTextAlignment.Bottom => height - into.Height,
            _ => 0f,
        };
        // Without a width limit, lines are aligned against the widest one.
        var span = float.IsFinite(width) ? width : into.Width;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var left = settings.HorizontalAlignment switch
            {
                HorizontalTextAlignment.Center => (span - line.Width) * 0.5f,
                HorizontalTextAlignment.Right => span - line.Width,
                _ => 0f,
            };
            var lineTop = top + line.Y;
            var baseline = lineTop + line.Baseline;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                glyphs[g] = glyphs[g] with { X = left + glyphs[g].X, Y = baseline - glyphs[g].Ascent };
            lines[i] = line with { X = left, Y = lineTop, Baseline = baseline };
        }
    }

    /// <summary>
    /// Runs after Place, since a run takes its position from its first glyph. Sprites and line ends
    /// split runs, but a link's edge does not.
    /// </summary>
    private void BuildRuns(TextLayoutResult into)
    {
        var runs = into.RunList;
        var glyphs = into.GlyphList;
        runs.Clear();
        foreach (var line in into.LineList)
        {
            var end = line.FirstGlyph + line.GlyphCount;
            var g = line.FirstGlyph;
            while (g < end)
            {
                if (glyphs[g].Kind != TextGlyphKind.Character)
                {
                    g++;
                    continue;
                }

                var start = g;
                var head = glyphs[g];
                _runText.Clear();
                // UsesBaseColor is compared as well as the colour: a tag may happen to match the
                // base colour now, yet must keep its own when Recolor changes the base.
                while (g < end && glyphs[g].Kind == TextGlyphKind.Character && glyphs[g].Style == head.Style && glyphs[g].FontSize == head.FontSize && glyphs[g].Color == head.Color
                    && glyphs[g].UsesBaseColor == head.UsesBaseColor)
                {
                    AppendCodePoint(_runText, glyphs[g].CodePoint);
                    g++;
                }

                runs.Add(new TextRun(_runText.ToString(), start, g - start, head.X, head.Y, head.Style, head.FontSize, head.Color));
            }
        }
    }

    private static void AppendCodePoint(StringBuilder builder, int codePoint)
    {
        if (codePoint < 0x10000)
        {
            builder.Append((char)codePoint);
            return;
        }

        // Splits a code point above U+FFFF into a surrogate pair: 0x1F525 leaves 0xF525, whose
        // upper bits give 0xD83D and lower ten bits 0xDD25.
        codePoint -= 0x10000;
        builder.Append((char)(0xD800 + (codePoint >> 10)));
        builder.Append((char)(0xDC00 + (codePoint & 0x3FF)));
    }

    /// <summary>
    /// Makes one area for each unbroken stretch of a link on a line, so a wrapped link has several
    /// areas with the same id. Needs placed glyphs, and _linkIds from the parse that produced them.
    /// </summary>
    private void BuildLinks(TextLayoutResult into)
    {
        var links = into.LinkList;
        var glyphs = into.GlyphList;
        // Cleared before the early return, or a text without links would keep the previous text's
        // areas.
        links.Clear();
        if (_linkIds.Count == 0)
            return;
        foreach (var line in into.LineList)
        {
            var end = line.FirstGlyph + line.GlyphCount;
            var g = line.FirstGlyph;
            while (g < end)
            {
                var link = glyphs[g].LinkIndex;
                if (link < 0)
                {
                    g++;
                    continue;
                }

                var left = glyphs[g].X;
                var right = left;
                while (g < end && glyphs[g].LinkIndex == link)
                {
                    right = glyphs[g].X + glyphs[g].Advance;
                    g++;
                }

                // The area takes the whole line's height, so small text beside larger text can be
                // hit above and below its own glyphs.
                links.Add(new TextLinkArea(_linkIds[link], left, line.Y, right - left, line.Height));
            }
        }
    }
}
