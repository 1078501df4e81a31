/*
 * Covers the value rules of the slider and toggle, and what they show and report. The slider tests
 * share one builder whose range of 0 to 10 over 200 pixels makes each whole step 20 pixels wide.
 * Values are changed both through properties and through simulated input, and a list subscribed to
 * the change stream records what listeners see.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class SliderAndToggleTests
{
    [Theory]
    [InlineData(3.4f, 3f)]
    [InlineData(3.5f, 4f)]
    [InlineData(2.5f, 2f)]
    [InlineData(-1f, 0f)]
    [InlineData(11f, 10f)]
    public void A_whole_number_slider_rounds_halves_to_even_and_stays_in_range(float set, float expected)
    {
        using var h = new UiHarness();
        var slider = MakeSlider(h);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        // The fill shows the value through its right anchor as a fraction of the range, so 4 gives
        // 0.4.
        Assert.Equal(expected / 10f, slider.FillRect!.AnchorMax.X, 4);
    }

    [Fact]
    public void Setting_without_notification_moves_the_slider_silently_and_a_real_change_notifies_once()
    {
        using var h = new UiHarness();
        var slider = MakeSlider(h);
        var seen = new List<float>();
        slider.OnValueChanged.Subscribe(seen.Add);

        // Only the last of these four lines notifies: the first is silent, the second repeats 7,
        // and 7.2 rounds to the 7 already held.
        slider.SetValueWithoutNotify(7f);
        slider.Value = 7f;
        slider.Value = 7.2f;
        slider.Value = 8f;

        Assert.Equal(8f, slider.Value);
        Assert.Equal([8f], seen);
        Assert.Equal(0.8f, slider.HandleRect!.AnchorMin.X, 4);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_slider_picks_the_value_under_the_pointer()
    {
        using var h = new UiHarness();
        var slider = MakeSlider(h);
        var seen = new List<float>();
        slider.OnValueChanged.Subscribe(seen.Add);

        // A press lands in the middle of the slider, halfway along 0 to 10, which gives 5.
        h.Input.Press(slider.SceneObject);
        h.Input.Release();
        Assert.Equal(5f, slider.Value);

        // From the middle, 60 of 200 pixels to the right is 3 steps of 20.
        h.Input.Drag(slider.SceneObject, new Vector2(60f, 0f));
        Assert.Equal(8f, slider.Value);
        Assert.Equal(8f, seen[^1]);
        // Values reported during the drag must be whole too, not just the final one.
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_toggle_flips_on_click_shows_its_check_mark_and_can_be_set_silently()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var box = UiHarness.ImageBox(canvas.SceneObject, "Toggle", 0f, 0f, 50f, 50f);
        var check = UiHarness.ImageBox(box.SceneObject, "Check", 0f, 0f, 50f, 50f);
        // The check mark covers the whole box, so it must let the pointer through for clicks to
        // reach the toggle.
        check.RaycastTarget = false;
        var toggle = box.SceneObject.AddComponent(new Toggle { Graphic = check });
        var seen = new List<bool>();
        toggle.OnValueChanged.Subscribe(seen.Add);

        h.Input.Click(box.SceneObject);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        h.Input.Click(box.SceneObject);

        // The silent switch-off adds no entry but does change the state, so the second click turns
        // the toggle on again instead of off.
        Assert.Equal([true, true], seen);
    }

    private static Slider MakeSlider(UiHarness h)
    {
        var canvas = h.Canvas();
        var root = UiHarness.ImageBox(canvas.SceneObject, "Slider", 100f, 100f, 200f, 40f);
        var fill = UiObjects.CreateChild(root.SceneObject, "Fill");
        // With no size of its own, the fill's extent comes from its anchors alone.
        fill.SizeDelta = Vector2.Zero;
        var handle = UiObjects.CreateChild(root.SceneObject, "Handle", new Vector2(20f, 0f));
        return root.SceneObject.AddComponent(new Slider { MaxValue = 10f, WholeNumbers = true, FillRect = fill, HandleRect = handle });
    }
}
