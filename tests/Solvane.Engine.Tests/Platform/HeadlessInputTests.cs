/*
 * Checks the scripted input that stands in for a mouse and keyboard. Calls such as PressMouse or
 * Type only queue events, and Poll starts a frame: it applies the queue up to the next WaitFrame
 * and drops what lasted only for the previous frame. Held keys, buttons and the mouse position
 * stay until changed, while presses, releases, scrolling, typed text and pastes are gone at the
 * following poll.
 */
using Solvane.Engine.Platform;

namespace Solvane.Engine.Tests.Platform;

public sealed class HeadlessInputTests
{
    private readonly HeadlessInput _input = new();

    [Fact]
    public void Nothing_queued_takes_effect_before_the_next_poll()
    {
        _input.MoveMouse(10, 20);
        _input.PressKey(Key.Enter);

        // The queued events must not be visible yet, so code that reads input twice in one frame
        // sees the same state.
        Assert.Equal(0f, _input.MouseX);
        Assert.False(_input.IsKeyDown(Key.Enter));

        _input.Poll();

        Assert.Equal((10f, 20f), (_input.MouseX, _input.MouseY));
        Assert.True(_input.IsKeyDown(Key.Enter));
    }

    [Fact]
    public void A_mouse_press_and_release_are_each_seen_for_exactly_one_frame()
    {
        var frames = new List<(bool Down, bool Pressed, bool Released)>();

        _input.PressMouse(MouseButton.Left);
        Poll(frames);
        // Nothing was queued for this poll: the button stays down, but the press is no longer
        // reported.
        Poll(frames);
        _input.ReleaseMouse(MouseButton.Left);
        Poll(frames);
        Poll(frames);

        Assert.Equal([(true, true, false), (true, false, false), (false, false, true), (false, false, false)], frames);
    }

    [Fact]
    public void A_click_within_one_frame_reports_press_and_release_together()
    {
        _input.PressMouse(MouseButton.Right);
        _input.ReleaseMouse(MouseButton.Right);
        // There is no WaitFrame between the two events, so one poll applies both. Both edges are
        // reported, though the button ends up released.
        _input.Poll();

        Assert.True(_input.IsMousePressed(MouseButton.Right));
        Assert.True(_input.IsMouseReleased(MouseButton.Right));
        Assert.False(_input.IsMouseDown(MouseButton.Right));
    }

    [Fact]
    public void A_key_is_pressed_for_one_frame_and_again_when_it_repeats()
    {
        var pressed = new List<bool>();

        _input.PressKey(Key.Backspace);
        _input.Poll();
        pressed.Add(_input.IsKeyPressed(Key.Backspace));
        _input.Poll();
        pressed.Add(_input.IsKeyPressed(Key.Backspace));
        // The key is still held, so a repeat reports a new press without a release before it.
        _input.RepeatKey(Key.Backspace);
        _input.Poll();
        pressed.Add(_input.IsKeyPressed(Key.Backspace));
        _input.ReleaseKey(Key.Backspace);
        _input.Poll();
        pressed.Add(_input.IsKeyPressed(Key.Backspace));

        Assert.Equal([true, false, true, false], pressed);
        Assert.False(_input.IsKeyDown(Key.Backspace));
    }

    [Fact]
    public void Scrolling_and_typing_add_up_within_a_frame_and_clear_after_it()
    {
        _input.Scroll(1.5f);
        _input.Scroll(-0.5f);
        _input.Type("ab");
        _input.Type("c");
        _input.Poll();

        // 1.5 and -0.5 add up to 1; the last value does not replace the earlier one.
        Assert.Equal(1f, _input.WheelDelta);
        Assert.Equal("abc", new string(_input.TypedCharacters.ToArray()));

        _input.Poll();

        Assert.Equal(0f, _input.WheelDelta);
        Assert.Empty(_input.TypedCharacters);
    }

    [Fact]
    public void A_gesture_scripted_with_frame_gaps_plays_one_step_per_poll_and_paste_lasts_one_frame()
    {
        _input.MoveMouse(5, 5);
        _input.WaitFrame();
        _input.PressMouse(MouseButton.Left);
        _input.Paste("clip");
        _input.WaitFrame();
        _input.ReleaseMouse(MouseButton.Left);
        var steps = new List<(float X, bool Pressed, bool Released, string? Pasted, bool Pending)>();

        // The two gaps split the script into three polls: move, press with paste, release.
        // HasPending is still true after the second because the release is waiting, and the fourth
        // poll finds nothing left.
        for (var i = 0; i < 4; i++)
        {
            _input.Poll();
            steps.Add((_input.MouseX, _input.IsMousePressed(MouseButton.Left), _input.IsMouseReleased(MouseButton.Left), _input.PastedText, _input.HasPending));
        }

        Assert.Equal([(5f, false, false, null, true), (5f, true, false, "clip", true), (5f, false, true, null, false), (5f, false, false, null, false)], steps);
    }

    /// <summary>
    /// Polls once and records the left button's state in the order down, pressed, released, which
    /// the expected tuples follow.
    /// </summary>
    private void Poll(List<(bool, bool, bool)> frames)
    {
        _input.Poll();
        frames.Add((_input.IsMouseDown(MouseButton.Left), _input.IsMousePressed(MouseButton.Left), _input.IsMouseReleased(MouseButton.Left)));
    }
}
