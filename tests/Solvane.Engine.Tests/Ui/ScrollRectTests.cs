/*
 * Exercises scrolling from the outside: clipping and culling in the draw list, inertia, the
 * elastic and clamped edges, the normalized position and the wheel. The tests mostly take their
 * view from the scroll fixture, drive it through the harness's input or by setting properties, and
 * then read the content's anchored position. For the vertical list, a positive Y means the content
 * has moved up and later items show, while zero is the top. Layout must have run before an offset
 * that depends on content height is set or read.
 */
using System.Numerics;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class ScrollRectTests
{
    [Fact]
    public void Content_is_clipped_to_the_viewport_and_items_outside_it_are_culled()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 50, itemHeight: 100f, viewHeight: 400f);

        h.RunFrame();

        var commands = h.DrawList.Commands.ToArray();
        // The first push and pop are taken as a pair, which works because this scene has a single
        // masked viewport.
        var push = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.PushClip);
        var pop = Array.FindIndex(commands, c => c.Kind == DrawCommandKind.PopClip);
        Assert.Equal(new UiRect(0f, 0f, 300f, 400f), commands[push].Bounds);

        // The viewport's own picture, then the four items that show (a fifth would start at the bottom edge).
        var inside = commands[(push + 1)..pop];
        Assert.Equal(4, inside.Length);
        Assert.All(inside, c => Assert.True(c.Bounds.Overlaps(commands[push].Bounds)));
        // Fifty items less the four that show leaves 46 culled.
        Assert.Equal(46, h.DrawList.CulledCount);

        // At 1050 up, item 10 starts at 1000 - 1050 = -50 and item 14 at 350, so five items show,
        // the first and last of them partly.
        view.Content.AnchoredPosition = new Vector2(0f, 1050f);
        h.RunFrame();
        // The first image is the viewport's own picture, so it is skipped to leave only items.
        var shown = h.Commands(DrawCommandKind.Image).Skip(1).Select(c => c.Bounds.Y).ToArray();
        Assert.Equal([-50f, 50f, 150f, 250f, 350f], shown);
    }

    [Fact]
    public void A_flick_keeps_the_content_moving_until_stop_movement()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 50, itemHeight: 100f, viewHeight: 400f);

        // Input deltas are y-down, so -200 drags upward and the content's Y grows.
        h.Input.Drag(view.Items[2].SceneObject, new Vector2(0f, -200f), steps: 4);
        var released = view.Content.AnchoredPosition.Y;
        h.RunFrames(5);
        var coasted = view.Content.AnchoredPosition.Y;
        // The pointer is already up, so travel beyond the release point can only come from the
        // remaining velocity.
        Assert.True(coasted > released + 10f, $"expected inertia past {released}, got {coasted}");
        Assert.True(view.ScrollRect.Velocity.Y > 0f);

        view.ScrollRect.StopMovement();
        h.RunFrames(5);

        Assert.Equal(Vector2.Zero, view.ScrollRect.Velocity);
        // Compared exactly, because five more frames must not move stopped content at all.
        Assert.Equal(coasted, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Content_pulled_past_its_edge_springs_back_and_clamped_content_never_passes_it()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 10, itemHeight: 100f, viewHeight: 400f);
        // Without inertia, the return after release comes from the edge's spring and not from
        // leftover drag speed.
        view.ScrollRect.Inertia = false;

        h.Input.Press(view.Items[0].SceneObject);
        h.Input.MoveTo(h.Input.CenterOf(view.Items[0].SceneObject) + new Vector2(0f, 200f));
        h.RunFrame();
        var pulled = view.Content.AnchoredPosition.Y;
        // Negative Y is a pull below the top edge. Staying short of -199 for a 200 pixel pull
        // shows that the edge resists the pointer.
        Assert.InRange(pulled, -199f, -1f);
        h.Input.Release();
        // Sixty frames are one second at the harness's rate, time enough for the spring to settle
        // within the two decimals checked.
        h.RunFrames(60);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 2);

        view.ScrollRect.MovementType = ScrollMovementType.Clamped;
        h.Input.Drag(view.Items[0].SceneObject, new Vector2(0f, 200f));
        Assert.Equal(0f, view.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.5f, 300f)]
    public void The_normalized_position_runs_from_the_top_at_one_to_the_bottom_at_zero(float normalized, float contentY)
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 10, itemHeight: 100f, viewHeight: 400f);
        // The position maps onto the scrollable range, content height less view height, so sizes
        // must be known first. Here it is 1000 - 400 = 600, and 0.5 lands on 300.
        h.Ui.ForceLayout();

        view.ScrollRect.VerticalNormalizedPosition = normalized;

        Assert.Equal(contentY, view.Content.AnchoredPosition.Y, 2);
        Assert.Equal(normalized, view.ScrollRect.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_the_wheel_down_shows_what_follows_in_a_list_and_in_a_sideways_strip(bool sideways)
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        ScrollRect scroll;
        // The fixture only builds vertical lists, so the strip is put together by hand.
        if (sideways)
        {
            var area = UiObjects.CreateChild(canvas.SceneObject, "Strip").PlaceTopLeft(0f, 0f, 300f, 100f);
            var viewport = UiObjects.CreateChild(area.SceneObject, "Viewport");
            viewport.StretchToParent();
            viewport.SceneObject.AddComponent(new Image());
            var content = UiObjects.CreateChild(viewport.SceneObject, "Content");
            // Anchored to the left edge over the full height with a left pivot, the content grows
            // to the right and rests at X = 0.
            content.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
            content.Pivot = new Vector2(0f, 0.5f);
            content.SceneObject.AddComponent(new HorizontalLayoutGroup { ChildControlWidth = false, ChildControlHeight = false, ChildForceExpandWidth = false });
            // The fitter widens the content to its ten 100-wide items, 1000 against a 300-wide
            // viewport; without that excess a clamped view could not move.
            content.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
            for (var i = 0; i < 10; i++)
                UiObjects.CreateChild(content.SceneObject, "Item", new Vector2(100f, 100f)).SceneObject.AddComponent(new Image());
            scroll = area.SceneObject.AddComponent(new ScrollRect { Content = content, Viewport = viewport, Horizontal = true, Vertical = false, MovementType = ScrollMovementType.Clamped });
        }
        else
        {
            scroll = ScrollFixture.Vertical(canvas.SceneObject, items: 10, itemHeight: 100f, viewHeight: 400f).ScrollRect;
            scroll.MovementType = ScrollMovementType.Clamped;
        }

        // Lays out the items so that the scroll range exists before the wheel turns.
        h.RunFrame();

        h.Input.Scroll(scroll.Viewport!.SceneObject, -1f);
        var down = scroll.Content!.AnchoredPosition;
        h.Input.Scroll(scroll.Viewport.SceneObject, 1f);
        var back = scroll.Content.AnchoredPosition;

        // Later items lie to the right in the strip, so its content moves left (negative X); in
        // the list they lie below, so it moves up (positive Y).
        if (sideways)
            Assert.True(down.X < 0f && down.Y == 0f, $"down {down}");
        else
            Assert.True(down.Y > 0f && down.X == 0f, $"down {down}");
        // One notch each way must cancel exactly, on both axes.
        Assert.Equal(Vector2.Zero, back);
    }
}
