/*
 * Checks how a text label turns tagged text into draw commands, finds links under a point and
 * avoids needless layout. Each test puts a label in a box of known place, runs a frame so that
 * text is laid out and drawn, then reads the draw list or the label. Expected positions rest on
 * the harness's text metrics at size 20: 10 pixels a character and 24 a line.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class TextLabelTests
{
    [Fact]
    public void Rich_text_draws_runs_per_look_and_sprite_tags_as_pictures_of_the_atlas()
    {
        using var h = new UiHarness();
        var atlas = new HeadlessTextureStore().Create(256, 256);
        var coin = new Sprite("coin", atlas, new UiRect(0f, 0f, 32f, 32f));
        // The number in a sprite tag is an index into this list, so it must be set before the
        // frame that draws the label.
        h.Ui.InlineSprites = [coin];
        var canvas = h.Canvas();
        var label = UiHarness.Box(canvas.SceneObject, "Money", 100f, 100f, 600f, 60f)
            .SceneObject.AddComponent(new TextLabel { Text = "12.5 <sprite=0> <color=#FF0000>left</color>", FontSize = 20f });

        h.RunFrame();

        var texts = h.Commands(DrawCommandKind.Text);
        Assert.Equal(2, texts.Count);
        // Spaces advance the text but leave no glyph, so the run reads "12.5" without the space
        // after it.
        Assert.Equal("12.5", Glyphs(h, texts[0]));
        Assert.Equal("left", Glyphs(h, texts[1]));
        Assert.Equal(new Color(255, 0, 0), texts[1].Color);
        var picture = Assert.Single(h.Commands(DrawCommandKind.Image));
        Assert.Equal(atlas, picture.Texture);
        Assert.Equal(coin.Uv, picture.Uv);

        // The sprite sits after "12.5 " (5 characters of 10 px) on the first line, one line (24 px) square.
        Assert.Equal(new UiRect(150f, 100f, 24f, 24f), picture.Bounds);
        // A color tag affects its own run and leaves the label's color alone.
        Assert.Equal(new Color(255, 255, 255), label.Color);
    }

    [Fact]
    public void A_point_over_a_link_finds_its_id_and_a_point_beside_it_finds_none()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var label = UiHarness.Box(canvas.SceneObject, "Terms", 100f, 100f, 600f, 60f)
            .SceneObject.AddComponent(new TextLabel { Text = "Read <link=https://example.org/terms>the terms</link>.", FontSize = 20f });
        h.RunFrame();

        // "Read " is 50 px; the link covers 90 px after it on the first line (window y 100..124, y down).
        Assert.Equal("https://example.org/terms", label.GetLinkAt(h.Ui.ScreenToWorld(new Vector2(160f, 110f))));
        Assert.Null(label.GetLinkAt(h.Ui.ScreenToWorld(new Vector2(120f, 110f))));
        Assert.Null(label.GetLinkAt(h.Ui.ScreenToWorld(new Vector2(160f, 140f))));
    }

    [Fact]
    public void An_unchanged_label_lays_its_text_out_once()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var label = UiHarness.Box(canvas.SceneObject, "Title", 0f, 0f, 400f, 60f)
            .SceneObject.AddComponent(new TextLabel { Text = "Studio", FontSize = 40f });
        h.RunFrame();
        var version = label.Layout.Version;

        h.RunFrames(3);
        Assert.Equal(version, label.Layout.Version);

        label.Text = "Studio 2";
        h.RunFrame();
        // Exactly one more: the new text costs a single layout.
        Assert.Equal(version + 1, label.Layout.Version);
    }

    private static string Glyphs(UiHarness h, DrawCommand text)
    {
        var chars = new List<char>();
        // Glyphs of all runs share one buffer, and a command owns the slice given by its start and
        // count.
        foreach (var glyph in h.DrawList.Glyphs.Slice(text.First, text.Count))
            chars.Add((char)glyph.Codepoint);
        return new string(chars.ToArray());
    }
}
