/*
 * Checks how the layouter breaks, aligns, sizes and cuts text, and when it reuses earlier work.
 * Most tests make one call through the fixture and compare lines, positions or flags with sums of
 * its fixed character widths. The caching tests instead keep one layouter across calls, because
 * its stored input, its result object and the version number on that result are what they examine.
 * They count allocations with AllocatedBy, which runs the given action twice and measures the
 * second run.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Text;
using static Solvane.Engine.Tests.Text.TextFixture;

namespace Solvane.Engine.Tests.Text;

public sealed class TextLayouterTests
{
    /// <summary>
    /// "aaa bbb" needs 35 px, so a 35 px box holds it and 34 px splits it. Spaces at a wrap are
    /// dropped, while those that open the text are kept. A carriage return with a line feed counts
    /// as one break, and a break at the end of the text opens an empty last line.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 35f, true, "aaa bbb|ccc")]
    [InlineData("aaa bbb ccc", 34f, true, "aaa|bbb|ccc")]
    [InlineData("abcdefghij", 20f, true, "abcd|efgh|ij")]
    [InlineData("aaa    bbb", 20f, true, "aaa|bbb")]
    [InlineData("  aa bb", 100f, true, "  aa bb")]
    [InlineData("a\nb", 100f, true, "a|b")]
    [InlineData("a\r\n\r\nb", 100f, true, "a||b")]
    [InlineData("x\n", 100f, true, "x|")]
    [InlineData("aaa bbb ccc", 20f, false, "aaa bbb ccc")]
    [InlineData("", 20f, true, "")]
    public void Wraps_at_spaces_and_inside_words_wider_than_the_box(string text, float width, bool wrap, string expected)
    {
        var result = Layout(text, width, settings: Body with { WordWrap = wrap });

        Assert.Equal(expected, string.Join("|", Lines(result)));
        for (var i = 1; i < result.Lines.Length; i++)
            Assert.Equal(result.Lines[i - 1].Y + LineHeight, result.Lines[i].Y);
    }

    [Theory]
    [InlineData(HorizontalTextAlignment.Left, VerticalTextAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalTextAlignment.Center, VerticalTextAlignment.Middle, 45f, 24f)]
    [InlineData(HorizontalTextAlignment.Right, VerticalTextAlignment.Bottom, 90f, 48f)]
    public void Aligns_inside_the_box(HorizontalTextAlignment horizontal, VerticalTextAlignment vertical, float x, float y)
    {
        // "ab" measures 10 by 12 px, leaving 90 and 48 px free in the box; centring takes half of
        // each, 45 and 24.
        var result = Layout("ab", 100f, 60f, Body with { HorizontalAlignment = horizontal, VerticalAlignment = vertical });

        Assert.Equal(x, result.Glyphs[0].X);
        Assert.Equal(y, result.Glyphs[0].Y);
        Assert.Equal(x + Advance, result.Glyphs[1].X);
    }

    [Fact]
    public void Aligns_each_line_by_its_own_width_without_trailing_spaces()
    {
        var result = Layout("ab \nabcd", 100f, settings: Body with { HorizontalAlignment = HorizontalTextAlignment.Center });

        // The trailing space does not count: (100 - 10) / 2 = 45, where counting it would give
        // 42.5.
        Assert.Equal(45f, result.Lines[0].X);
        Assert.Equal(40f, result.Lines[1].X);
        Assert.Equal(20f, result.Width);
    }

    [Fact]
    public void Line_spacing_stretches_the_distance_between_lines_only()
    {
        var result = Layout("a\nb\nc", settings: Body with { LineSpacing = 1.5f });

        Assert.Equal([0f, 18f, 36f], result.Lines.ToArray().Select(l => l.Y));
        // The factor stretches the 12 px step to 18 but adds nothing below the last line, so the
        // height is 36 + 12 = 48 and not 54.
        Assert.Equal(36f + LineHeight, result.Height);
    }

    [Fact]
    public void Mixed_sizes_share_a_baseline_and_the_tallest_sets_the_line()
    {
        var result = Layout("<size=20>A</size>a\nb");

        Assert.Equal(0f, result.Glyphs[0].Y);
        // The size 20 letter puts the shared baseline at 20; the small letter's own baseline is 10
        // px below its top, so it is pushed down by 20 - 10.
        Assert.Equal(10f, result.Glyphs[1].Y);
        Assert.Equal(20f, result.Lines[0].Baseline);
        Assert.Equal(24f, result.Lines[0].Height);
        Assert.Equal(24f, result.Lines[1].Y);
    }

    [Fact]
    public void Applies_kerning_between_neighbours_of_the_same_face_and_size()
    {
        var metrics = new HeadlessFontMetrics().WithKerning('A', 'V', -0.1f);

        var result = Layout("AV<b>V</b>", metrics: metrics);

        // Kerning is a fraction of the font size: -0.1 × 10 pulls V back from 5 to 4, and the next
        // glyph follows from there at 4 + 5 = 9.
        Assert.Equal(4f, result.Glyphs[1].X);
        Assert.Equal(9f, result.Glyphs[2].X);
    }

    [Theory]
    // The text is 10 characters of 0.5 × size: it fits 50 px up to size 10.
    [InlineData(50f, 5f, 20f, 10f, true)]
    [InlineData(500f, 5f, 20f, 20f, true)]
    [InlineData(20f, 5f, 20f, 5f, false)]
    public void Auto_size_picks_the_largest_size_that_fits(float width, float min, float max, float expected, bool fits)
    {
        var result = Layout("abcdefghij", width, 100f, Body with { AutoSize = true, MinFontSize = min, MaxFontSize = max, WordWrap = false });

        // The chosen size may fall up to 0.1 short of the ideal, but the next check keeps it from
        // exceeding it, since a larger size would overflow. In the last row 20 px would need size
        // 4, so the minimum of 5 is used and Fits is false.
        Assert.Equal(expected, result.FontSize, 0.1f);
        Assert.True(result.FontSize <= expected + 0.001f);
        Assert.Equal(fits, result.Fits);
    }

    [Fact]
    public void Auto_size_shrinks_rather_than_break_a_word_and_scales_size_tags()
    {
        // "aaaa" is 2 × size wide: a 25 px box takes it whole up to size 12.5.
        var result = Layout("aaaa <size=40>b</size>", 25f, 100f, Body with { AutoSize = true, MinFontSize = 5f, MaxFontSize = 20f });

        Assert.Equal(["aaaa", "b"], Lines(result));
        Assert.InRange(result.FontSize, 12.4f, 12.5f);
        // Under auto size a size tag is scaled against MaxFontSize: 40 / 20 gives the factor 2,
        // whereas the body's FontSize of 10 would give 4.
        Assert.Equal(result.FontSize * 2f, result.Glyphs[^1].FontSize, 0.001f);
        Assert.True(result.Fits);
    }

    /// <summary>
    /// Six characters fill the 30 px, and the ellipsis takes the place of the sixth. Fits is false
    /// in each mode because it judges the uncut text, while IsTruncated tells whether characters
    /// were removed.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, "abcdefghij", false)]
    [InlineData(TextOverflow.Truncate, "abcdef", true)]
    [InlineData(TextOverflow.Ellipsis, "abcde\u2026", true)]
    public void A_line_too_wide_without_wrapping_is_cut_as_asked(TextOverflow overflow, string expected, bool truncated)
    {
        var result = Layout("abcdefghij", 30f, 100f, Body with { WordWrap = false, Overflow = overflow });

        Assert.Equal(expected, Visible(result));
        Assert.Equal(truncated, result.IsTruncated);
        Assert.False(result.Fits);
    }

    [Fact]
    public void Lines_below_the_box_are_dropped_and_the_last_kept_one_gets_the_ellipsis()
    {
        // Two 12 px lines fill the height, so "eee" is dropped. "ccc ddd" with the ellipsis is 35
        // + 5 = 40 px, just within the width, and loses no letters.
        var result = Layout("aaa bbb ccc ddd eee", 40f, 24f, Body with { Overflow = TextOverflow.Ellipsis });

        Assert.Equal(["aaa bbb", "ccc ddd\u2026"], Lines(result));
        Assert.True(result.IsTruncated);
        Assert.Equal(24f, result.Height);
    }

    [Fact]
    public void The_ellipsis_makes_room_for_itself_and_drops_the_blanks_before_it()
    {
        // "aaaa b" already fills the 30 px, so b must go to make room; the space then left before
        // the ellipsis goes too, giving 25 px.
        var result = Layout("aaaa b ccc", 30f, 12f, Body with { Overflow = TextOverflow.Ellipsis });

        Assert.Equal(["aaaa\u2026"], Lines(result));
        Assert.Equal(25f, result.Lines[0].Width);
    }

    [Fact]
    public void Without_an_ellipsis_glyph_three_dots_stand_in()
    {
        // Three dots take 15 of the 30 px, leaving room for three letters instead of the five kept
        // with a real ellipsis.
        var metrics = new HeadlessFontMetrics().WithoutGlyph(0x2026);

        var result = Layout("abcdefghij", 30f, 100f, Body with { WordWrap = false, Overflow = TextOverflow.Ellipsis }, metrics);

        Assert.Equal("abc...", Visible(result));
    }

    [Fact]
    public void A_box_lower_than_one_line_still_shows_the_first_line()
    {
        var result = Layout("aaa bbb", 20f, 5f, Body with { Overflow = TextOverflow.Truncate });

        Assert.Equal(["aaa"], Lines(result));
        Assert.True(result.IsTruncated);
    }

    [Fact]
    public void Measure_gives_the_preferred_size_within_a_width()
    {
        var layouter = new TextLayouter(new HeadlessFontMetrics());

        Assert.Equal(new TextSize(35f, LineHeight), layouter.Measure("aaa bbb", Body));
        Assert.Equal(new TextSize(15f, 2 * LineHeight), layouter.Measure("aaa bbb", Body, 20f));
        // At the maximum size of 20 the seven characters take 70 px, within the limit of 80, so
        // the search has no need to go lower.
        Assert.Equal(new TextSize(70f, 1.2f * 20f), layouter.Measure("aaa bbb", Body with { AutoSize = true, MinFontSize = 5f, MaxFontSize = 20f }, 80f));
    }

    [Fact]
    public void Unchanged_input_is_not_laid_out_again_and_allocates_nothing()
    {
        var layouter = new TextLayouter(new HeadlessFontMetrics());
        var settings = Body with { Overflow = TextOverflow.Ellipsis, AutoSize = true, MinFontSize = 5f, MaxFontSize = 20f };
        var text = "Money <sprite=0> <color=#FF0000>12.5</color> <link=a>more</link>";
        var first = layouter.Layout(text, 80f, 30f, settings);
        // The number is copied out now because the layouter hands back the same result object each
        // time, and a later layout changes what first shows.
        var version = first.Version;
        // A different string with the same characters is the same input.
        var copy = new string(text.AsSpan());

        var allocated = AllocatedBy(() =>
        {
            for (var i = 0; i < 100; i++)
                layouter.Layout(i % 2 == 0 ? text : copy, 80f, 30f, settings);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(version, layouter.Result.Version);
        // One pixel more width is a new input: the object is reused but refilled, and its version
        // rises by exactly one.
        Assert.Same(first, layouter.Layout(text, 81f, 30f, settings));
        Assert.Equal(version + 1, layouter.Result.Version);
    }

    [Fact]
    public void A_new_colour_alone_recolours_the_lines_in_place_as_a_fresh_layout_would()
    {
        var layouter = new TextLayouter(new HeadlessFontMetrics());
        var text = "fade <color=#FF0000>red</color> <sprite=2> and a long tail";
        var white = Body with { Overflow = TextOverflow.Ellipsis, Color = new Color(255, 255, 255) };
        var dim = white with { Color = new Color(40, 40, 40, 100) };
        layouter.Layout(text, 60f, 24f, white);

        var allocated = AllocatedBy(() =>
        {
            for (var i = 0; i < 100; i++)
                layouter.Layout(text, 60f, 24f, i % 2 == 0 ? dim : white);
        });
        // The loop ends on white (i = 99), so this call really has to recolour and is not answered
        // as unchanged input.
        var recoloured = layouter.Layout(text, 60f, 24f, dim);
        var fresh = new TextLayouter(new HeadlessFontMetrics()).Layout(text, 60f, 24f, dim);

        Assert.Equal(0, allocated);
        Assert.Equal(fresh.Glyphs.ToArray(), recoloured.Glyphs.ToArray());
        Assert.Equal(fresh.Runs.ToArray(), recoloured.Runs.ToArray());
        // Glyph 5 is the r after the five characters of "fade "; a colour set by a tag survives
        // the change of body colour, and the sprite takes over just the new alpha.
        Assert.Equal(new Color(255, 0, 0), recoloured.Glyphs[5].Color);
        Assert.Equal(new Color(255, 255, 255, 100), recoloured.Glyphs.ToArray().Single(g => g.IsSprite).Color);
    }

    [Fact]
    public void Runs_group_characters_of_one_look_and_skip_sprites()
    {
        var result = Layout("ab <color=#FF0000>cd</color><sprite=1>ef");

        Assert.Equal(["ab ", "cd", "ef"], result.Runs.ToArray().Select(r => r.Text));
        Assert.Equal(15f, result.Runs[1].X);
        // The sprite ends the run before it and still takes its width: "cd" ends at 25, so "ef"
        // starts at 37.
        Assert.Equal(25f + LineHeight, result.Runs[2].X);
    }

    [Fact]
    public void A_negative_box_lays_out_as_an_empty_one_and_a_bad_size_is_refused()
    {
        // A width of -3 acts as 0, and a line still takes one character even when it does not fit,
        // so wrapping moves on through the text.
        Assert.Equal(["a", "b"], Lines(Layout("ab", -3f, 10f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layout("ab", settings: Body with { FontSize = 0f }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layout("ab", float.NaN));
    }

    /// <summary>
    /// The action must be repeatable, since it runs twice, and must work on the calling thread, as
    /// allocations on other threads are not counted.
    /// </summary>
    private static long AllocatedBy(Action action)
    {
        // The first run may allocate in the runtime itself (tiered compilation); the second one is the layouter's.
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
