/*
 * Checks which characters the input field filter refuses, and that they stay out of a field's text
 * whether typed, pasted or set in code. The first test calls the character checks directly; the
 * others attach the filter to a field in a headless UI and read back what the field kept.
 */
using R3;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Utils;

public sealed class InputFieldEmojiFilterTests
{
    /// <summary>
    /// Several rows sit on the edges of blocked ranges: U+2BFF is refused but U+2C00 passes, U+200F
    /// is refused but U+2010 passes. Both halves of a surrogate pair are refused singly, because
    /// the filter sees one char at a time.
    /// </summary>
    [Theory]
    [InlineData('A', false)]
    [InlineData('\u00E9', false)]
    [InlineData('\u0416', false)]
    [InlineData('\u2605', true)]
    [InlineData('\u2300', true)]
    [InlineData('\u2BFF', true)]
    [InlineData('\u2C00', false)]
    [InlineData('\u200B', true)]
    [InlineData('\u200F', true)]
    [InlineData('\u2010', false)]
    [InlineData('\u203C', true)]
    [InlineData('\u2049', true)]
    [InlineData('\u20E3', true)]
    [InlineData('\u2139', true)]
    [InlineData('\u3030', true)]
    [InlineData('\u303D', true)]
    [InlineData('\u3297', true)]
    [InlineData('\u3299', true)]
    [InlineData('\u3298', false)]
    [InlineData('\uFE0F', true)]
    [InlineData('\uD83D', true)]
    [InlineData('\uDE00', true)]
    public void Blocks_pictographs_and_invisible_joiners_only(char c, bool blocked)
    {
        Assert.Equal(blocked, InputFieldEmojiFilter.IsBlocked(c));
        Assert.Equal(blocked ? '\0' : c, InputFieldEmojiFilter.ValidateChar("", 0, c));
    }

    [Fact]
    public void Pasted_emoji_never_reach_the_text_and_later_subscribers_read_the_clean_text()
    {
        using var ui = new WidgetHarness();
        var field = WidgetHarness.Field(ui.Root, "Name", 100, 100);
        using var filter = InputFieldEmojiFilter.Attach(field);
        var seen = new List<string>();
        // Subscribed after the filter is attached, since clean text is promised only to later
        // subscribers.
        using var reader = field.OnValueChanged.Subscribe(_ => seen.Add(field.Text));

        ui.Input.Click(field.SceneObject);
        ui.Input.Paste("A\U0001F600B");
        ui.Input.Type("\u2605c\u0436");

        Assert.Equal("ABc\u0436", field.Text);
        Assert.All(seen, text => Assert.DoesNotContain(text, c => InputFieldEmojiFilter.IsBlocked(c)));
    }

    [Fact]
    public void Text_set_in_code_is_cleaned_and_the_caret_kept_inside()
    {
        using var ui = new WidgetHarness();
        var field = WidgetHarness.Field(ui.Root, "Name", 100, 100);
        using var filter = InputFieldEmojiFilter.Attach(field);

        field.SetTextWithoutNotify("A\U0001F600B");
        // The emoji takes two chars, so the text is four long and the caret stands at its end.
        // Stripping leaves "AB", where 4 would lie outside the text, so the caret must come back
        // to 2.
        field.CaretPosition = 4;
        InputFieldEmojiFilter.StripBlocked(field);

        Assert.Equal("AB", field.Text);
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void Characters_the_fields_font_lacks_are_refused_typed_pasted_or_set_in_code_and_the_rest_passes()
    {
        using var ui = new WidgetHarness();
        // U+4E2D is an ordinary letter, not a pictograph, so its refusal below comes from the
        // missing glyph.
        ui.Backend.FontMetrics.WithoutGlyph('\u4E2D');
        var field = WidgetHarness.Field(ui.Root, "Name", 100, 100);
        using var filter = InputFieldEmojiFilter.Attach(field);

        ui.Input.Click(field.SceneObject);
        ui.Input.Type("a\u4E2Db");
        ui.Input.Paste("\u4E2D\u0436");
        Assert.Equal("ab\u0436", field.Text);

        // No StripBlocked call follows: assigning Text is enough for the attached filter to clean
        // it.
        field.Text = "x\u4E2Dy";
        Assert.Equal("xy", field.Text);
    }
}
