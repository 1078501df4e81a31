/*
 * Exercises two press animations on a WidgetHarness canvas: a button that shrinks while held, and
 * a slider handle that dips on each value change. Each test builds a box, attaches the animation
 * with the harness's tween runner, and runs a frame so the component can start. It then sends
 * input or calls the handler, and runs frames to let the tweens finish.
 */
using System.Numerics;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;

namespace Solvane.Game.Tests.UI.MonoUtils;

public sealed class UIButtonAnimationTests
{
    [Fact]
    public void A_press_shrinks_the_button_and_the_release_springs_it_back_from_its_own_scale()
    {
        using var ui = new WidgetHarness();
        var rect = WidgetHarness.Box(ui.Root, "Button", 100, 100, 300, 80);
        rect.LocalScale = new Vector3(2f, 2f, 1f);
        rect.SceneObject.AddComponent(new Image());
        rect.SceneObject.AddComponent(new EventTrigger());
        rect.SceneObject.AddComponent(new UIButtonAnimation(ui.Tweens));
        ui.RunFrame();

        ui.Input.Press(rect.SceneObject);
        ui.RunFrames(10);
        // The shrink is relative, 2 × 0.9 = 1.8 on X and Y, while Z stays at 1.
        Assert.Equal(new Vector3(1.8f, 1.8f, 1f), rect.LocalScale);
        ui.Input.Release();
        ui.RunFrames(10);
        Assert.Equal(new Vector3(2f, 2f, 1f), rect.LocalScale);
    }

    [Fact]
    public void A_slider_handle_pops_on_each_value_change_but_not_before_it_exists()
    {
        using var ui = new WidgetHarness();
        var rect = WidgetHarness.Box(ui.Root, "Handle", 100, 100, 40, 40);
        rect.SceneObject.AddComponent(new EventTrigger());
        var detached = new UISliderHandleButtonAnimation(ui.Tweens, rect);
        // Not yet a component of any object, so the call must leave the scale alone.
        detached.OnValueChanged();
        Assert.Equal(Vector3.One, rect.LocalScale);

        var handle = rect.SceneObject.AddComponent(detached);
        ui.RunFrame();
        handle.OnValueChanged();
        // No frame has run since the call, so the dip to 0.9 is applied at once and only the
        // return is tweened.
        Assert.Equal(new Vector3(0.9f, 0.9f, 1f), rect.LocalScale);
        ui.RunFrames(6);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }
}
