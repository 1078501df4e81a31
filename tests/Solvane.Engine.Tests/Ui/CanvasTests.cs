/*
 * Checks how canvases, canvas groups and masks decide what is drawn and what the pointer can hit.
 * Each test builds a small tree with its own UiHarness, then either runs a frame and reads the
 * draw commands or clicks and counts what arrives. The same nesting governs both sides: sorting
 * order decides who is drawn last and who is hit first, group settings pass down to children, and
 * masks clip pixels as well as the pointer.
 */
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class CanvasTests
{
    [Fact]
    public void Canvases_draw_by_sorting_order_and_only_the_front_one_gets_the_click()
    {
        using var h = new UiHarness();
        var front = h.Canvas("Front", sortingOrder: 100);
        var back = h.Canvas("Back", sortingOrder: 0);
        // Both buttons cover the same rectangle, so only the sorting order can decide which one is
        // hit. The front canvas is created first, which rules out creation order as the reason.
        var frontButton = UiHarness.ButtonBox(front.SceneObject, "Ok", 100f, 100f, 200f, 100f);
        var backButton = UiHarness.ButtonBox(back.SceneObject, "Ok", 100f, 100f, 200f, 100f);
        var clicks = new List<string>();
        frontButton.OnClick.Subscribe(_ => clicks.Add("front"));
        backButton.OnClick.Subscribe(_ => clicks.Add("back"));

        h.Input.Click(front.SceneObject, "Ok");
        Assert.Equal(["front"], clicks);

        // Switching the front canvas's raycaster off (a covered screen) lets the click through to the one behind.
        front.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        // The click is aimed at the back button, yet reaches it only because the front raycaster
        // no longer answers for that spot.
        h.Input.Click(back.SceneObject, "Ok");
        Assert.Equal(["front", "back"], clicks);

        // Sorted from back to front, the order in which canvases are drawn.
        Assert.Equal([back, front], h.Ui.SortedCanvases);
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_draws_in_its_band_between_other_screens()
    {
        using var h = new UiHarness();
        var screenA = h.Canvas("ScreenA", sortingOrder: 0);
        UiHarness.ImageBox(screenA.SceneObject, "A0", 0f, 0f, 10f, 10f, new Color(1, 0, 0));
        // Its parent canvas sorts at 0, but its own order of 200 lifts it above ScreenB at 100.
        var popup = UiObjects.CreateNestedCanvas(screenA.SceneObject, "Popup", sortingOrder: 200);
        UiHarness.ImageBox(popup.SceneObject, "A200", 0f, 0f, 10f, 10f, new Color(2, 0, 0));
        var screenB = h.Canvas("ScreenB", sortingOrder: 100);
        UiHarness.ImageBox(screenB.SceneObject, "B100", 0f, 0f, 10f, 10f, new Color(3, 0, 0));

        h.RunFrame();

        // The red channel serves as a label for each image: A0, then B100, then the popup of
        // ScreenA.
        Assert.Equal(new byte[] { 1, 3, 2 }, h.Commands(DrawCommandKind.Image).Select(c => c.Color.R));
    }

    [Theory]
    // outer alpha, inner alpha, inner ignores parents -> drawn alpha (of 255)
    [InlineData(1f, 1f, false, 255)]
    [InlineData(0.5f, 1f, false, 128)]
    [InlineData(0.5f, 0.5f, false, 64)]
    [InlineData(0.5f, 0.5f, true, 128)]
    [InlineData(0f, 1f, false, -1)]
    public void Canvas_group_alpha_multiplies_down_the_tree(float outerAlpha, float innerAlpha, bool ignoreParents, int expected)
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var outer = UiHarness.Box(canvas.SceneObject, "Outer", 0f, 0f, 500f, 500f);
        outer.SceneObject.AddComponent(new CanvasGroup { Alpha = outerAlpha });
        var inner = UiHarness.Box(outer.SceneObject, "Inner", 0f, 0f, 500f, 500f);
        inner.SceneObject.AddComponent(new CanvasGroup { Alpha = innerAlpha, IgnoreParentGroups = ignoreParents });
        UiHarness.ImageBox(inner.SceneObject, "Picture", 0f, 0f, 100f, 100f);

        h.RunFrame();

        // The groups draw nothing themselves, so the picture is the only image that can appear.
        var images = h.Commands(DrawCommandKind.Image);
        if (expected < 0)
            Assert.Empty(images);
        else
            Assert.Equal(expected, Assert.Single(images).Color.A);
    }

    [Theory]
    // outer interactable, inner interactable, inner ignores parents -> button clickable
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, true, true)]
    public void Canvas_group_interactable_switches_off_every_button_below_unless_a_group_ignores_its_parents(
        bool outerInteractable, bool innerInteractable, bool ignoreParents, bool clickable)
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var outer = UiHarness.Box(canvas.SceneObject, "Outer", 0f, 0f, 500f, 500f);
        outer.SceneObject.AddComponent(new CanvasGroup { Interactable = outerInteractable });
        var inner = UiHarness.Box(outer.SceneObject, "Inner", 0f, 0f, 500f, 500f);
        inner.SceneObject.AddComponent(new CanvasGroup { Interactable = innerInteractable, IgnoreParentGroups = ignoreParents });
        var button = UiHarness.ButtonBox(inner.SceneObject, "Ok", 0f, 0f, 100f, 100f);
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);

        h.Input.Click(canvas.SceneObject, "Outer/Inner/Ok");

        Assert.Equal(clickable, button.IsClickable());
        Assert.Equal(clickable ? 1 : 0, clicks);
        // After a click that worked the button is left Highlighted; a blocked one stays Disabled
        // and receives no click.
        Assert.Equal(clickable ? SelectionState.Highlighted : SelectionState.Disabled, button.State);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_reach_what_is_behind_it()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var behind = UiHarness.ButtonBox(canvas.SceneObject, "Behind", 0f, 0f, 300f, 300f);
        // Same rectangle as the button but added later, so it lies on top of it.
        var overlay = UiHarness.Box(canvas.SceneObject, "Overlay", 0f, 0f, 300f, 300f);
        var group = overlay.SceneObject.AddComponent(new CanvasGroup());
        overlay.SceneObject.AddComponent(new Image());
        var clicks = 0;
        behind.OnClick.Subscribe(_ => clicks++);

        // The overlay has no click handler, yet its image still catches the pointer and keeps the
        // click from the button.
        h.Input.Click(behind.SceneObject);
        Assert.Equal(0, clicks);

        group.BlocksRaycasts = false;
        h.Input.Click(behind.SceneObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Nested_masks_clip_drawing_and_the_pointer_to_their_intersection()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var outer = UiHarness.Box(canvas.SceneObject, "Outer", 0f, 0f, 400f, 400f);
        outer.SceneObject.AddComponent(new RectMask());
        // Placed at (200, 200) inside outer, it spans 200 to 600, while outer ends at 400. The
        // overlap is a 200 × 200 square, which must be the bounds of the second clip.
        var inner = UiHarness.Box(outer.SceneObject, "Inner", 200f, 200f, 400f, 400f);
        inner.SceneObject.AddComponent(new RectMask());
        var button = UiHarness.ButtonBox(inner.SceneObject, "Wide", 0f, 0f, 400f, 400f);

        h.RunFrame();

        Assert.Equal([new UiRect(0f, 0f, 400f, 400f), new UiRect(200f, 200f, 200f, 200f)], h.Commands(DrawCommandKind.PushClip).Select(c => c.Bounds));
        Assert.Same(button.TargetGraphic, h.Ui.RaycastScreen(300f, 300f));
        // Lies within the inner mask and the button but beyond the outer mask, so only the outer
        // clip rules it out.
        Assert.Null(h.Ui.RaycastScreen(450f, 300f));
        // Lies within the outer mask but before the inner one begins.
        Assert.Null(h.Ui.RaycastScreen(150f, 150f));
    }
}
