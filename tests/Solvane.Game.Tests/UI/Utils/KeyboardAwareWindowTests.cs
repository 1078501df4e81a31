/*
 * Checks that a window rises when the on-screen keyboard would cover its focused field, returns
 * when focus goes elsewhere, and stays put when there is no keyboard or its height cannot be read.
 * Build lays out a full-screen window with one watched and one unwatched field, and FakeKeyboard
 * supplies the height or the failure. The tests click a field, run frames by hand and then compare
 * positions.
 */
using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Utils;

public sealed class KeyboardAwareWindowTests
{
    [Fact]
    public void A_covered_field_rises_to_clear_the_keyboard_by_the_padding_and_eases_back_when_focus_leaves()
    {
        using var ui = new WidgetHarness();
        var keyboard = new FakeKeyboard { Height = 400 };
        var (window, field, other) = Build(ui, keyboard);

        ui.Input.Click(field.SceneObject);
        // 120 frames at 60 Hz are two seconds, enough for the easing to settle.
        ui.RunFrames(120);

        var corners = new Vector3[4];
        field.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corner 0 is the bottom left, with y counted upwards. The field's lower edge starts at
        // 1080 - 900 - 80 = 100 and must end at 440, the keyboard's 400 plus 40 of padding, so the
        // window rises by about 340.
        Assert.Equal(440f, corners[0].Y, 0.5f);
        Assert.True(window.AnchoredPosition.Y > 0f);

        ui.Input.Click(other.SceneObject);
        // The other field is not in the watched list, so focusing it counts as leaving; this holds
        // at once, before the window has eased back.
        Assert.Null(window.SceneObject.GetComponent<KeyboardAwareWindow>()!.FocusedField);
        ui.RunFrames(120);
        Assert.Equal(0f, window.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void On_the_desktop_there_is_no_on_screen_keyboard_and_the_window_never_moves()
    {
        using var ui = new WidgetHarness();
        var (window, field, _) = Build(ui, DesktopKeyboardHeightSource.Instance);

        ui.Input.Click(field.SceneObject);
        ui.RunFrames(30);

        Assert.Equal(Vector2.Zero, window.AnchoredPosition);
    }

    [Fact]
    public void A_platform_that_cannot_tell_the_height_is_logged_once_and_the_window_stays()
    {
        using var ui = new WidgetHarness();
        var keyboard = new FakeKeyboard { Fails = true };
        var (window, field, _) = Build(ui, keyboard);

        ui.Input.Click(field.SceneObject);
        ui.RunFrames(30);

        Assert.Equal(Vector2.Zero, window.AnchoredPosition);
        Assert.Single(ui.Log.OfLevel(LogLevel.Exception));
        // One read over 30 frames shows that the source is not asked again after it has failed.
        Assert.Equal(1, keyboard.Reads);
    }

    private static (RectTransform Window, InputField Field, InputField Other) Build(WidgetHarness ui, IKeyboardHeightSource keyboard)
    {
        var window = WidgetHarness.Box(ui.Root, "Window", 0, 0, 1920, 1080);
        var field = WidgetHarness.Field(window.SceneObject, "Low", 100, 900);
        var other = WidgetHarness.Field(window.SceneObject, "High", 100, 100);
        // Only the low field is handed over as watched; the high one serves as a place to move the
        // focus to.
        window.SceneObject.AddComponent(new KeyboardAwareWindow(window, [field], keyboard, ui.Loop.Time, ui.Log));
        ui.RunFrame();
        return (window, field, other);
    }

    private sealed class FakeKeyboard : IKeyboardHeightSource
    {
        public float Height { get; set; }

        public bool Fails { get; set; }

        public int Reads { get; private set; }

        public bool UsesInsets => true;

        public float GetHeight()
        {
            // Counted before the throw, so that failed reads show up in the total too.
            Reads++;
            return Fails ? throw new InvalidOperationException("no window insets") : Height;
        }
    }
}
