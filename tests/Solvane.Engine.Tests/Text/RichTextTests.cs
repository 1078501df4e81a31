/*
 * Feeds marked-up strings to the text layouter and compares the glyphs, link areas and link hits
 * that come back with values worked out by hand. The fixture's Layout builds a new layouter per
 * call, and its Visible turns the glyphs back into a string in which a sprite reads as [N], so a
 * tag that was consumed vanishes from it and a refused one remains. Expected positions are running
 * sums of the fixture's widths at size 10, with 12 px for a sprite.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Text;
using static Solvane.Engine.Tests.Text.TextFixture;

namespace Solvane.Engine.Tests.Text;

public sealed class RichTextTests
{
    [Fact]
    public void A_sprite_tag_is_a_square_glyph_of_the_line_height_in_the_text_flow()
    {
        // The sprite takes just the alpha of 128 from the body colour; its red, green and blue
        // stay 255 so the picture is not tinted.
        var result = Layout("a<sprite=3>b", settings: Body with { Color = new Color(10, 20, 30, 128) });

        Assert.Equal("a[3]b", Visible(result));
        var sprite = result.Glyphs[1];
        Assert.Equal(TextGlyphKind.Sprite, sprite.Kind);
        Assert.Equal((5f, 0f, LineHeight, LineHeight), (sprite.X, sprite.Y, sprite.Advance, sprite.Height));
        Assert.Equal(new Color(255, 255, 255, 128), sprite.Color);
        Assert.Equal(5f + LineHeight, result.Glyphs[2].X);
    }

    [Fact]
    public void Colour_bold_and_size_tags_nest_and_close()
    {
        var result = Layout("<color=#FF0000>a<color=#00FF0080>b</color><b>c<size=20>d</size></b></color>e");

        Assert.Equal("abcde", Visible(result));
        var glyphs = result.Glyphs.ToArray();
        Assert.Equal(
            [new Color(255, 0, 0), new Color(0, 255, 0, 128), new Color(255, 0, 0), new Color(255, 0, 0), new Color(255, 255, 255)],
            glyphs.Select(g => g.Color));
        Assert.Equal([FontStyle.Regular, FontStyle.Regular, FontStyle.Bold, FontStyle.Bold, FontStyle.Regular], glyphs.Select(g => g.Style));
        Assert.Equal([10f, 10f, 10f, 20f, 10f], glyphs.Select(g => g.FontSize));
        // Bold c is 6 px wide, so d starts at 16; d is bold at size 20, hence 12 px wide, and e
        // starts at 28.
        Assert.Equal([0f, 5f, 10f, 16f, 28f], glyphs.Select(g => g.X));
    }

    /// <summary>
    /// A refused tag must change nothing: its characters stay in the text and no style, colour or
    /// link leaks into what follows. The rows cover bad, empty and out-of-range values, unknown
    /// names, closing tags without an opener and a missing bracket.
    /// </summary>
    [Theory]
    [InlineData("<sprite=x>")]
    [InlineData("<sprite=-1>")]
    [InlineData("<sprite=>")]
    [InlineData("<sprite=99999999999>")]
    [InlineData("<color=#GGGGGG>a")]
    [InlineData("<color=red>a")]
    [InlineData("<color=#FFF>a")]
    [InlineData("<size=-3>a")]
    [InlineData("<size=0>a")]
    [InlineData("<size=big>a")]
    [InlineData("<link=>a")]
    [InlineData("<i>a</i>")]
    [InlineData("a</b>")]
    [InlineData("a</color>")]
    [InlineData("<b a")]
    [InlineData("a < b > c")]
    [InlineData("<>")]
    public void Malformed_or_unknown_tags_show_as_written(string text)
    {
        var result = Layout(text);

        Assert.Equal(text, Visible(result));
        foreach (var glyph in result.Glyphs)
        {
            Assert.Equal(TextGlyphKind.Character, glyph.Kind);
            Assert.Equal(FontStyle.Regular, glyph.Style);
            Assert.Equal(new Color(255, 255, 255), glyph.Color);
            Assert.Equal(-1, glyph.LinkIndex);
        }
    }

    /// <summary>
    /// In the first row the leading bracket is literal and becomes glyph 0, so the bold x is glyph
    /// 1. A boldGlyph of -1 matches no index, which makes the loop expect regular style throughout.
    /// </summary>
    [Theory]
    [InlineData("<<b>x", "<x", 1)]
    [InlineData("<B>x</B>", "x", 0)]
    [InlineData("<b>x", "x", 0)]
    [InlineData("<SPRITE=\"2\">x", "[2]x", -1)]
    public void Tags_are_found_case_insensitively_inside_stray_brackets_and_may_stay_open(string text, string visible, int boldGlyph)
    {
        var result = Layout(text);

        Assert.Equal(visible, Visible(result));
        for (var i = 0; i < result.Glyphs.Length; i++)
            Assert.Equal(i == boldGlyph ? FontStyle.Bold : FontStyle.Regular, result.Glyphs[i].Style);
    }

    [Fact]
    public void With_rich_text_off_tags_and_emoji_are_plain_characters()
    {
        var result = Layout("<b>x</b>\U0001F525", settings: Body with { RichText = false });

        Assert.Equal("<b>x</b>\U0001F525", Visible(result));
        Assert.DoesNotContain(result.Glyphs.ToArray(), g => g.IsSprite || g.Style == FontStyle.Bold);
    }

    [Theory]
    [InlineData("\U0001F525", EmojiSpriteMap.FireSpriteIndex)]
    [InlineData("\u2B50", EmojiSpriteMap.StarSpriteIndex)]
    [InlineData("\u2B50\uFE0F", EmojiSpriteMap.StarSpriteIndex)]
    public void The_fire_and_star_emoji_are_drawn_as_their_sprites(string emoji, int sprite)
    {
        var result = Layout("1" + emoji + "2");

        // In the third row the variation selector U+FE0F is absorbed with the star: it leaves no
        // glyph of its own between the sprite and the 2.
        Assert.Equal($"1[{sprite}]2", Visible(result));
        Assert.Equal(3, result.Glyphs.Length);
        Assert.Equal(1, result.Glyphs[1].SourceIndex);
    }

    [Fact]
    public void Other_emoji_stay_characters_and_a_lone_surrogate_becomes_the_replacement_character()
    {
        var result = Layout("\U0001F600\uD800x");

        Assert.Equal([0x1F600, 0xFFFD, 'x'], result.Glyphs.ToArray().Select(g => g.CodePoint));
        // Source indices count UTF-16 units, not glyphs: the first emoji takes units 0 and 1, so
        // the lone surrogate is at 2 and x at 3.
        Assert.Equal([0, 2, 3], result.Glyphs.ToArray().Select(g => g.SourceIndex));
    }

    [Fact]
    public void A_layouter_can_be_given_its_own_emoji_map()
    {
        // A supplied map replaces the default one instead of adding to it, so the star, a sprite
        // by default, stays a character here.
        var map = new EmojiSpriteMap(new Dictionary<int, int> { ['*'] = 4 });

        var result = new TextLayouter(new HeadlessFontMetrics(), map).Layout("a*\u2B50", float.PositiveInfinity, float.PositiveInfinity, Body);

        Assert.Equal("a[4]\u2B50", Visible(result));
    }

    [Fact]
    public void A_point_over_a_link_finds_its_id()
    {
        // "see " is 20 px, "here" runs from 20 to 40 on the line from 0 to 12.
        var result = Layout("see <link=\"https://example.org/a\">here</link> <link=shop>now</link>");

        Assert.Equal("https://example.org/a", result.GetLinkAt(21f, 6f));
        Assert.Equal("https://example.org/a", result.GetLinkAt(39.9f, 11.9f));
        // The space between the links covers 40 to 45 and belongs to neither, so "now" starts at
        // 45 and x = 42 finds nothing.
        Assert.Equal("shop", result.GetLinkAt(46f, 1f));
        Assert.Null(result.GetLinkAt(19.9f, 6f));
        Assert.Null(result.GetLinkAt(42f, 6f));
        Assert.Null(result.GetLinkAt(25f, 12.5f));
        Assert.False(result.TryGetLinkAt(0f, 0f, out _));
    }

    [Fact]
    public void A_link_that_wraps_is_hit_on_every_line_it_covers_after_alignment()
    {
        // "go far" fills the 30 px exactly, so its link part starts after three characters, at 15.
        // "away" is 20 px wide and right alignment moves it to 10, which is why x = 12 hits on the
        // second line and x = 5 misses.
        var result = Layout("go <link=l>far away</link>", 30f, 100f, Body with { HorizontalAlignment = HorizontalTextAlignment.Right });

        Assert.Equal(["go far", "away"], Lines(result));
        Assert.Equal(2, result.LinkAreas.Length);
        Assert.Equal(new TextLinkArea("l", 15f, 0f, 15f, LineHeight), result.LinkAreas[0]);
        Assert.Equal(new TextLinkArea("l", 10f, LineHeight, 20f, LineHeight), result.LinkAreas[1]);
        Assert.Equal("l", result.GetLinkAt(12f, 20f));
        Assert.Null(result.GetLinkAt(5f, 20f));
    }

    [Fact]
    public void Tags_inside_a_link_keep_the_link()
    {
        var result = Layout("<link=x><b>a</b><sprite=0></link>b");

        Assert.Equal([0, 0, -1], result.Glyphs.ToArray().Select(g => g.LinkIndex));
        // The bold letter and the sprite share one area, 6 + 12 = 18 px wide; a change of style or
        // glyph kind does not split it.
        Assert.Equal(new TextLinkArea("x", 0f, 0f, 6f + LineHeight, LineHeight), result.LinkAreas[0]);
    }
}
