/*
 * Drives an input field through simulated mouse and keyboard input and checks its text, caret,
 * selection, focus and events. Each test builds its own harness and gets a field from MakeField,
 * so no state passes between tests. Calls on h.Input have taken effect when they return, so
 * assertions can follow directly. Calls on h.Backend.Input only script the input, and the test
 * must run frames afterwards to play it.
 */
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class InputFieldTests
{
    /// <summary>
    /// One code point stored as two UTF-16 units, a high and a low surrogate, so it adds 2 to
    /// string lengths and caret positions.
    /// </summary>
    private const string Face = "\U0001F600";

    [Fact]
    public void Typing_respects_the_character_limit_and_the_validator()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        field.CharacterLimit = 6;
        // Returning '\0' refuses a character and any other result replaces it. The refused x uses
        // up none of the limit: a, b, c, d, e and f fill the six places, then g and h are dropped.
        field.OnValidateInput = (_, _, c) => c == 'x' ? '\0' : char.ToUpperInvariant(c);

        h.Input.Click(field.SceneObject);
        h.Input.Type("abxcdefgh");

        Assert.Equal("ABCDEF", field.Text);
        Assert.Equal(6, field.CaretPosition);
    }

    [Theory]
    // a validator that refuses: any surrogate / only the low half / only the high half
    [InlineData("any")]
    [InlineData("low")]
    [InlineData("high")]
    public void An_emoji_outside_the_basic_plane_is_refused_whole_when_either_of_its_units_is(string refuse)
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        var seen = new List<char>();
        field.OnValidateInput = (_, _, c) =>
        {
            // Records what the validator was asked about, so the test can prove the emoji reached
            // it and was not filtered out earlier.
            seen.Add(c);
            var blocked = refuse switch
            {
                "low" => char.IsLowSurrogate(c),
                "high" => char.IsHighSurrogate(c),
                _ => char.IsSurrogate(c),
            };
            return blocked ? '\0' : c;
        };

        h.Input.Click(field.SceneObject);
        h.Input.Type($"A{Face}B");

        // Refusing just one half must drop both, because a lone surrogate left in the text would
        // be invalid UTF-16. The neighbours A and B still go in.
        Assert.Equal("AB", field.Text);
        Assert.Contains(Face[0], seen);
    }

    [Fact]
    public void An_emoji_that_passes_goes_in_whole_and_backspace_removes_it_whole()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        h.Input.Click(field.SceneObject);
        h.Input.Type($"A{Face}");
        // A takes one unit and the emoji two, so the caret stands at 3. Left must jump to 1, since
        // position 2 would lie inside the surrogate pair.
        Assert.Equal(3, field.CaretPosition);

        h.Input.PressKey(Key.Left);
        Assert.Equal(1, field.CaretPosition);
        h.Input.PressKey(Key.Right);
        h.Input.PressKey(Key.Backspace);

        Assert.Equal("A", field.Text);
    }

    [Fact]
    public void A_code_point_that_does_not_fit_the_limit_is_not_split()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        field.CharacterLimit = 2;
        h.Input.Click(field.SceneObject);

        // A leaves one free unit but the emoji needs two, so it is dropped whole and the text
        // stays one below the limit.
        h.Input.Type($"A{Face}");

        Assert.Equal("A", field.Text);
    }

    [Fact]
    public void Caret_keys_selection_and_editing_keys_work_on_the_text()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        h.Input.Click(field.SceneObject);
        h.Input.Type("hello world");

        h.Input.PressKey(Key.Home);
        Assert.Equal(0, field.CaretPosition);
        // Five shifted steps from position 0 select "hello". Typing then replaces the selection
        // instead of inserting beside it.
        for (var i = 0; i < 5; i++)
            h.Input.PressKey(Key.Right, shift: true);
        Assert.Equal("hello", field.SelectedText);
        h.Input.Type("HEY");
        Assert.Equal("HEY world", field.Text);

        h.Input.PressKey(Key.End);
        h.Input.PressKey(Key.Backspace);
        h.Input.PressKey(Key.Home);
        h.Input.PressKey(Key.Delete);
        // Backspace at the end took the d and Delete at the start took the H, so "HEY world" loses
        // one character at each side.
        Assert.Equal("EY worl", field.Text);

        field.CaretPosition = 2;
        // The line break is dropped from the pasted text while the characters around it are kept,
        // so "!?" lands at position 2.
        h.Input.Paste("!\n?");
        Assert.Equal("EY!? worl", field.Text);
    }

    [Fact]
    public void A_held_key_repeats_while_it_stays_down()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        h.Input.Click(field.SceneObject);
        h.Input.Type("abcd");
        var input = h.Backend.Input;

        // One press and two repeats make three deletions, which leaves "a" of "abcd". The waits
        // put the key events in different frames, and the six frames run below outlast the four
        // scripted waits.
        input.PressKey(Key.Backspace);
        input.WaitFrame();
        input.WaitFrame();
        input.RepeatKey(Key.Backspace);
        input.WaitFrame();
        input.RepeatKey(Key.Backspace);
        input.WaitFrame();
        input.ReleaseKey(Key.Backspace);
        h.RunFrames(6);

        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void Change_events_come_once_per_change_in_subscription_order_and_not_for_silent_sets()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        var log = new List<string>();
        field.OnValueChanged.Subscribe(t => log.Add($"first:{t}"));
        field.OnValueChanged.Subscribe(t => log.Add($"second:{t}"));

        // Neither the silent set nor the second assignment of "loud" may reach the log: the first
        // skips notification and the second changes nothing.
        field.SetTextWithoutNotify("quiet");
        field.Text = "loud";
        field.Text = "loud";
        h.Input.Click(field.SceneObject);
        h.Input.Type("er");

        // The two typed characters arrive as one change, so "loude" is not reported. The first
        // subscriber is called before the second for both changes.
        Assert.Equal(["first:loud", "second:loud", "first:louder", "second:louder"], log);
        Assert.Equal("louder", field.TextComponent!.Text);
    }

    [Fact]
    public void Focus_comes_with_a_press_and_leaves_with_a_press_elsewhere_enter_or_escape()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        // Lies well outside the field, which spans x 100 to 700, so a press here moves focus away.
        var elsewhere = UiHarness.ImageBox(field.SceneObject.Parent!, "Elsewhere", 800f, 800f, 100f, 100f);
        var log = new List<string>();
        field.OnFocusChanged.Subscribe(f => log.Add(f ? "focus" : "blur"));
        field.OnEndEdit.Subscribe(t => log.Add($"end:{t}"));
        field.OnSubmit.Subscribe(t => log.Add($"submit:{t}"));

        h.Input.Click(field.SceneObject);
        h.Input.Type("a");
        h.Input.Click(elsewhere.SceneObject);
        // Typed while nothing is focused, so it must not reach the field; the final text is still
        // "a".
        h.Input.Type("b");
        h.Input.Click(field.SceneObject);
        h.Input.PressKey(Key.Enter);
        h.Input.Click(field.SceneObject);
        h.Input.PressKey(Key.Escape);

        Assert.Equal("a", field.Text);
        // End of edit comes before the blur on all three ways out, and Enter alone adds a submit,
        // ahead of both.
        Assert.Equal(["focus", "end:a", "blur", "focus", "submit:a", "end:a", "blur", "focus", "end:a", "blur"], log);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_takes_no_focus_and_no_text()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        field.Interactable = false;

        h.Input.Click(field.SceneObject);
        h.Input.Type("a");

        Assert.False(field.IsFocused);
        Assert.Equal("", field.Text);
        // Checks the event system as well as the field, since focus held there would still direct
        // keys to a field that refuses them.
        Assert.Null(h.Ui.Events.Focused);
    }

    [Fact]
    public void A_press_puts_the_caret_between_the_characters_under_the_pointer()
    {
        using var h = new UiHarness();
        var field = MakeField(h);
        field.Text = "abcdef";
        // The click that gives focus puts the caret at the end whatever character it hits. A press
        // has to come while the field is focused to place the caret by position.
        h.Input.Click(field.SceneObject);
        Assert.Equal(6, field.CaretPosition);

        // 30 px characters from the label's left edge at x 100: the press at x 165 is past half of the second one.
        h.Input.MoveTo(new System.Numerics.Vector2(165f, 120f));
        h.Backend.Input.PressMouse(MouseButton.Left);
        h.Backend.Input.WaitFrame();
        h.Backend.Input.ReleaseMouse(MouseButton.Left);
        h.RunFrames(2);

        // The press is 65 px into the text. Boundary 2 is at 60 px and is the nearest one between
        // the character middles at 45 and 75 px.
        Assert.Equal(2, field.CaretPosition);
    }

    /// <summary>
    /// Builds a canvas with a 600 by 72 background that carries the field, and a label stretched
    /// over it. The label takes no raycasts, so a press lands on the background object. Call it
    /// once per harness, as it makes a new canvas.
    /// </summary>
    private static InputField MakeField(UiHarness h)
    {
        var canvas = h.Canvas();
        var background = UiHarness.ImageBox(canvas.SceneObject, "Name", 100f, 100f, 600f, 72f);
        var label = UiObjects.CreateChild(background.SceneObject, "Text");
        label.StretchToParent();
        var text = label.SceneObject.AddComponent(new TextLabel { FontSize = 60f, RaycastTarget = false });
        return background.SceneObject.AddComponent(new InputField { TextComponent = text });
    }
}
