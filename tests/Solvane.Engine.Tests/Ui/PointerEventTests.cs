/*
 * Checks how pointer input finds its target and which handlers receive it: clicks, drags, wheel,
 * hover, bubbling and covering canvases. Tests place boxes on a canvas, move the simulated pointer
 * through h.Input and compare a log or the component state straight afterwards. Offsets given to
 * the pointer use window coordinates with y down, while AnchoredPosition has y up, so an upward
 * drag is negative and moves the content by a positive amount.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class PointerEventTests
{
    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_button()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var a = UiHarness.ButtonBox(canvas.SceneObject, "A", 0f, 0f, 100f, 100f);
        var b = UiHarness.ButtonBox(canvas.SceneObject, "B", 300f, 0f, 100f, 100f);
        var clicks = new List<string>();
        a.OnClick.Subscribe(_ => clicks.Add("A"));
        b.OnClick.Subscribe(_ => clicks.Add("B"));

        h.Input.Press(a.SceneObject);
        Assert.True(a.IsPressed);
        // The pointer leaves A while the button is held, so the release happens over B. Neither
        // gets a click, and A must still drop its pressed state.
        h.Input.MoveTo(h.Input.CenterOf(b.SceneObject));
        h.Input.Release();
        Assert.Empty(clicks);
        Assert.False(a.IsPressed);

        h.Input.Click(a.SceneObject);
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void A_press_that_becomes_a_drag_clicks_nobody_and_drags_the_scroll_view_behind_the_button()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var log = new List<string>();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 20, itemHeight: 100f, viewHeight: 400f);
        // A recorder on the scroll view shows whether the click, once withheld from the button, is
        // passed on to the parent instead.
        view.ScrollRect.SceneObject.AddComponent(new ClickRecorder("view", log));
        // Inertia would carry the content on after the release, and the distance could then not be
        // compared with the 150 px drag.
        view.ScrollRect.Inertia = false;
        var button = view.Items[1].SceneObject.AddComponent(new Button());
        button.OnClick.Subscribe(_ => log.Add("button:click"));
        var start = view.Content.AnchoredPosition;

        // The button takes presses but not drags, so the drag goes to the scroll view above it and
        // cancels the click on the way.
        h.Input.Drag(view.Items[1].SceneObject, new Vector2(0f, -150f));

        Assert.DoesNotContain(log, e => e.EndsWith(":click", StringComparison.Ordinal));
        Assert.Equal(150f, view.Content.AnchoredPosition.Y - start.Y, 1);
    }

    [Fact]
    public void Every_click_handler_of_the_hit_object_gets_the_click_in_component_order_and_the_parent_gets_none()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var log = new List<string>();
        var panel = UiHarness.Box(canvas.SceneObject, "Panel", 0f, 0f, 400f, 400f);
        panel.SceneObject.AddComponent(new ClickRecorder("panel", log));
        var button = UiHarness.ButtonBox(panel.SceneObject, "Ok", 0f, 0f, 100f, 100f);
        button.OnClick.Subscribe(_ => log.Add("button:click"));
        // Added after the button component, so its click entry must come second. Reversing the two
        // additions would reverse the order in the log.
        button.SceneObject.AddComponent(new ClickRecorder("sound", log));

        h.Input.Click(canvas.SceneObject, "Panel/Ok");

        // Press, release and click go to the object that was hit. The panel has a handler for them
        // too, but the event stops at the first object that handles it.
        Assert.Equal(["sound:down", "sound:up", "button:click", "sound:click"], log);
    }

    [Fact]
    public void A_press_at_the_centre_reaches_a_target_through_its_children_but_not_one_covered_by_a_higher_canvas()
    {
        using var h = new UiHarness();
        var below = h.Canvas("Below");
        var card = UiHarness.ButtonBox(below.SceneObject, "Card", 0f, 0f, 400f, 400f);
        var label = UiHarness.ImageBox(card.SceneObject, "Label", 0f, 0f, 100f, 100f);
        var beside = UiHarness.ButtonBox(below.SceneObject, "Beside", 600f, 0f, 100f, 100f);
        var above = h.Canvas("Above", sortingOrder: 10);
        var cover = UiHarness.ImageBox(above.SceneObject, "Cover", 600f, 0f, 300f, 300f);

        // The card is a parent of the label and in the same canvas, so the label does not count as
        // something covering it.
        Assert.True(h.Input.Reaches(card.SceneObject));
        Assert.True(h.Input.Reaches(label.SceneObject));
        // The centre of the canvas lies over none of the boxes, so there is nothing to hit.
        Assert.Null(h.Input.TopmostAt(below.SceneObject));
        // The button's centre, (650, 50), lies under the cover, which spans 600 to 900 by 0 to 300
        // on a canvas with a higher sorting order. A plain image without any handler is enough to
        // block it.
        Assert.False(h.Input.Reaches(beside.SceneObject));
        Assert.Same(cover.SceneObject, h.Input.TopmostAt(beside.SceneObject));
    }

    [Fact]
    public void An_event_bubbles_from_a_plain_child_to_the_nearest_parent_that_handles_it()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var log = new List<string>();
        var card = UiHarness.ButtonBox(canvas.SceneObject, "Card", 0f, 0f, 400f, 400f);
        card.OnClick.Subscribe(_ => log.Add("card:click"));
        var label = UiHarness.ImageBox(card.SceneObject, "Label", 0f, 0f, 100f, 100f);

        // The label is hit but handles no click, so the event climbs to the card.
        h.Input.Click(label.SceneObject);

        Assert.Equal(["card:click"], log);
    }

    [Fact]
    public void A_disabled_button_runs_no_action_but_its_other_click_handlers_still_see_the_click()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var button = UiHarness.ButtonBox(canvas.SceneObject, "Ok", 0f, 0f, 100f, 100f);
        // Turning Interactable off stops the button's own action only. The object is still hit and
        // the click still delivered, so the second handler on it runs.
        button.Interactable = false;
        var catcher = button.SceneObject.AddComponent(new ClickabilityCatcher(button));
        var clicks = 0;
        button.OnClick.Subscribe(_ => clicks++);

        h.Input.Click(button.SceneObject);

        Assert.Equal(0, clicks);
        Assert.Equal([(false, "click")], catcher.Seen);
        Assert.Equal(SelectionState.Disabled, button.State);

        button.Interactable = true;
        h.Input.Click(button.SceneObject);
        Assert.Equal(1, clicks);
        // The first entry stays false although the button is enabled by now, since the value was
        // read when the click arrived.
        Assert.Equal([(false, "click"), (true, "click")], catcher.Seen);
    }

    [Fact]
    public void Hover_and_press_tint_the_target_graphic_and_leaving_restores_it()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var button = UiHarness.ButtonBox(canvas.SceneObject, "Ok", 0f, 0f, 100f, 100f);
        // Four different colours, so that an equal value identifies the state without doubt.
        var colors = new SelectableColors(new Color(1, 1, 1), new Color(2, 2, 2), new Color(3, 3, 3), new Color(4, 4, 4));
        button.Colors = colors;
        var image = (Image)button.TargetGraphic!;

        h.Input.MoveTo(h.Input.CenterOf(button.SceneObject));
        Assert.Equal(colors.Highlighted, image.Color);
        h.Input.Press(button.SceneObject);
        Assert.Equal(colors.Pressed, image.Color);
        h.Input.Release();
        // The pointer is still over the button after the release, so the tint goes back to
        // highlighted and not to normal. Only moving off the box restores normal.
        Assert.Equal(colors.Highlighted, image.Color);
        h.Input.MoveTo(new Vector2(1000f, 1000f));
        Assert.Equal(colors.Normal, image.Color);
    }

    [Fact]
    public void An_event_trigger_takes_only_its_entries_so_a_drag_on_it_still_scrolls_the_list()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 20, itemHeight: 100f, viewHeight: 400f);
        view.ScrollRect.Inertia = false;
        var trigger = view.Items[2].SceneObject.AddComponent(new EventTrigger());
        var log = new List<string>();
        // Entries exist for press and release only. If the trigger claimed the drag as well, the
        // list behind it would not scroll.
        trigger.Add(UiEventKind.PointerDown, _ => log.Add("down"));
        var up = trigger.Add(UiEventKind.PointerUp, _ => log.Add("up"));
        var start = view.Content.AnchoredPosition.Y;

        h.Input.Drag(view.Items[2].SceneObject, new Vector2(0f, -100f));
        // The release is still reported after a drag, unlike a click, which a drag cancels.
        Assert.Equal(["down", "up"], log);
        Assert.Equal(100f, view.Content.AnchoredPosition.Y - start, 1);

        // Disposing the handle removes that one entry: the next click adds a "down" but no "up".
        up.Dispose();
        h.Input.Click(view.Items[2].SceneObject);
        Assert.Equal(["down", "up", "down"], log);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var view = ScrollFixture.Vertical(canvas.SceneObject, items: 20, itemHeight: 100f, viewHeight: 400f);
        view.ScrollRect.MovementType = ScrollMovementType.Clamped;

        // The item has no scroll handler, so the event climbs to the scroll view. Two wheel steps
        // down move the content 120, which is 60 per step.
        h.Input.Scroll(view.Items[0].SceneObject, -2f);
        Assert.Equal(120f, view.Content.AnchoredPosition.Y, 1);

        // Scrolling up past the top stops at the top.
        h.Input.Scroll(view.Viewport.SceneObject, 5f);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void The_enabled_selectables_of_active_objects_are_listed_into_a_buffer_without_allocating()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var shown = UiHarness.ButtonBox(canvas.SceneObject, "Shown", 0f, 0f, 10f, 10f);
        var hidden = UiHarness.ButtonBox(canvas.SceneObject, "Hidden", 0f, 0f, 10f, 10f);
        var disabled = UiHarness.ButtonBox(canvas.SceneObject, "Disabled", 0f, 0f, 10f, 10f);
        var notInteractable = UiHarness.ButtonBox(canvas.SceneObject, "Grey", 0f, 0f, 10f, 10f);
        hidden.SceneObject.SetActive(false);
        disabled.Enabled = false;
        notInteractable.Interactable = false;
        var buffer = new Selectable[8];
        // A first call before the measurement keeps one-time allocations out of it.
        h.Ui.GetSelectables(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = h.Ui.GetSelectables(buffer);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, h.Ui.SelectableCount);
        // An inactive object and a disabled component are left out, but a selectable that is
        // merely not interactable is listed. Slots from count on are not part of the result, hence
        // the Take.
        Assert.Equal([shown, notInteractable], buffer.Take(count));
    }

    /// <summary>Like a click-sound hook: records whether the button was clickable when the click arrived.</summary>
    private sealed class ClickabilityCatcher(Button button) : Solvane.Engine.Runtime.Component, IPointerClickHandler
    {
        public List<(bool Clickable, string Event)> Seen { get; } = [];

        /// <summary>
        /// Asks the button at the moment of the event and stores the answer, so later changes to
        /// the button do not alter earlier entries.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => Seen.Add((button.IsClickable(), "click"));
    }
}
