/*
 * Checks the layout and behaviour of shared UI widgets: toast frames, segmented choices, scroll
 * lists and priced buttons. A test builds its widget under the harness root and, where sizes
 * matter, runs frames so that the layout is computed before it measures rectangles or reads which
 * objects are active. Whatever is added, hidden or scrolled to the end later needs another
 * RunFrame before it is measured.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI.Components;

public sealed class WidgetsTests : IDisposable
{
    private readonly WidgetHarness _ui = new();

    public void Dispose() => _ui.Dispose();

    private static float Height(SceneObject o) => o.GetComponent<RectTransform>()!.Rect.Height;

    /// <summary>The top edge in y-down window pixels.</summary>
    private static float Top(SceneObject o)
    {
        var corners = new System.Numerics.Vector3[4];
        o.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corner 1 lies on the top edge. World y grows upwards in a window 1080 high, so a corner
        // at y 1000 gives a top of 80.
        return 1080f - corners[1].Y;
    }

    [Fact]
    public void A_toast_slot_takes_no_room_until_something_in_it_shows_and_sits_between_the_texts_and_the_buttons()
    {
        var frame = new ToastFrame(_ui.Root, "Toast");
        _ui.RunFrame();
        var window = frame.Window.SceneObject;
        // Height of the frame with nothing added, the base for both comparisons below.
        var empty = Height(window);

        var row = UiBuilder.Box(frame.Content, "Row", 0f, 100f).SceneObject;
        var button = frame.Buttons.Add("Ok", UiStyle.PrimaryButton);
        _ui.RunFrame();
        // The row adds its 100 and the button its own height, each with one column spacing; an
        // empty slot that took room would break the sum.
        Assert.Equal(empty + 100f + UiStyle.Column.Spacing + UiStyle.ButtonHeight + UiStyle.Column.Spacing, Height(window), 0.01f);
        Assert.True(Top(window.Find("Body")!) < Top(row) && Top(row) < Top(button.SceneObject));

        // Hidden, not removed: inactive children must give back their spacing as well as their
        // height.
        row.SetActive(false);
        button.SceneObject.SetActive(false);
        _ui.RunFrame();
        Assert.Equal(empty, Height(window), 0.01f);
    }

    [Fact]
    public void A_box_of_a_fixed_height_keeps_it_in_a_column_with_room_to_spare()
    {
        var column = UiBuilder.Group(_ui.Root, "Column", UiStyle.Column, 600f, 500f);
        // The column is fixed at 500 high, so a layout that shared out the spare height would
        // stretch the choice.
        column.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(600f, 500f);
        var choice = new SegmentedChoice(column, "Choice", ("A", new LocalizedString("t", "a")), ("B", new LocalizedString("t", "b")));
        _ui.RunFrame();

        Assert.Equal(UiStyle.ButtonHeight + 2f * UiStyle.SelectionOutline, Height(choice.SceneObject), 0.01f);
    }

    [Fact]
    public void A_segmented_choice_outlines_the_chosen_option_only()
    {
        var choice = new SegmentedChoice(_ui.Root, "Choice", ("A", new LocalizedString("t", "a")), ("B", new LocalizedString("t", "b")), ("C", new LocalizedString("t", "c")));

        choice.Select(1);
        Assert.Equal([false, true, false], choice.Options.Select(o => o.Outline.IsSelected));
        // Here -1 stands for no choice and clears the outline that Select(1) set.
        choice.Select(-1);
        Assert.All(choice.Options, o => Assert.False(o.Outline.IsSelected));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mouse_wheel_scrolls_a_strip_sideways_and_a_list_downwards(bool strip)
    {
        var list = new ScrollList(_ui.Root, "List", 800f, 400f, strip ? UiStyle.Strip : UiStyle.List);
        list.Scroll.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(100, 100, 800, 400);
        // Twelve cards need at least 12 × 300 = 3600 across or 12 × 200 = 2400 down, more than the
        // 800 by 400 view, so both layouts have something to scroll.
        for (var i = 0; i < 12; i++)
            _ = new CardFrame(list.Content, "Card", 300f, 200f).InScrollList();
        _ui.RunFrame();
        var before = list.Scroll.Content!.AnchoredPosition;

        _ui.Input.Scroll(list.Viewport.SceneObject, -3f);

        // The content moves against the view: left to reveal later cards, or up, which is positive
        // y, to reveal later rows. The other axis must stay still.
        var moved = list.Scroll.Content.AnchoredPosition - before;
        if (strip)
            Assert.True(moved.X < 0f && moved.Y == 0f, $"moved {moved}");
        else
            Assert.True(moved.Y > 0f && moved.X == 0f, $"moved {moved}");
    }

    [Fact]
    public void A_list_with_a_scroll_bar_shows_it_only_while_rows_are_out_of_view_and_follows_the_wheel()
    {
        // Without spacing the content is little more than its rows, which keeps the thumb's share
        // easy to work out.
        var list = new ScrollList(_ui.Root, "List", 800f, 400f, UiStyle.List with { Spacing = 0f }).WithScrollBar(UiStyle.Panel);
        list.Scroll.SceneObject.GetComponent<RectTransform>()!.PlaceTopLeft(100, 100, 800, 400);
        var rows = Enumerable.Range(0, 2).Select(_ => UiBuilder.Box(list.Content, "Row", 0f, 100f).SceneObject).ToList();
        _ui.RunFrame();
        _ui.RunFrame();
        var indicator = list.Indicator!;
        var bar = list.Scroll.SceneObject.Find("ScrollBar")!;
        var below = list.Viewport.SceneObject.Find("FadeBelow")!;
        var above = list.Viewport.SceneObject.Find("FadeAbove")!;
        // Two rows of 100 fit into 400, so there is no bar and no fade.
        Assert.Equal((false, false, false, false), (indicator.CanScroll, bar.ActiveSelf, below.ActiveSelf, above.ActiveSelf));

        // Ten rows in a box of about four: a thumb of the share in view, at the track's top.
        rows.AddRange(Enumerable.Range(0, 8).Select(_ => UiBuilder.Box(list.Content, "Row", 0f, 100f).SceneObject));
        _ui.RunFrame();
        _ui.RunFrame();
        var track = bar.GetComponent<RectTransform>()!;
        var thumb = bar.Find("Thumb")!.GetComponent<RectTransform>()!;
        Assert.Equal((true, true, true, false), (indicator.CanScroll, bar.ActiveSelf, below.ActiveSelf, above.ActiveSelf));
        // The thumb's share of the track is the view's share of the content: about 400 of 1000, or
        // 0.4.
        Assert.Equal(track.Rect.Height * Height(list.Viewport.SceneObject) / Height(list.Content), thumb.Rect.Height, 0.5f);
        Assert.InRange(thumb.Rect.Height / track.Rect.Height, 0.35f, 0.41f);
        // Adding the local position brings the thumb's rectangle into the track's space, where the
        // two top edges must meet.
        Assert.Equal(track.Rect.YMax, thumb.Rect.YMax + thumb.LocalPosition.Y, 0.5f);

        // Twenty single notches carry the list to its end, where the lower fade goes off and the
        // thumb's bottom edge meets the track's.
        for (var notch = 0; notch < 20; notch++)
            _ui.Input.Scroll(list.Viewport.SceneObject, -1f);
        _ui.RunFrame();
        _ui.RunFrame();
        Assert.Equal((false, true), (below.ActiveSelf, above.ActiveSelf));
        Assert.Equal(track.Rect.Y, thumb.Rect.Y + thumb.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void A_price_sits_beside_the_caption_inside_its_button()
    {
        var row = new ButtonRow(_ui.Root);
        row.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(1000f, UiStyle.ButtonHeight);
        var button = row.Add("Buy", UiStyle.PrimaryButton, new LocalizedString("t", "buy"), 400f).WithPrice();
        button.Caption.Label!.Text = "Buy";
        button.Price!.Label!.Text = "12K";
        _ui.RunFrame();

        var face = button.SceneObject.GetComponent<RectTransform>()!.Rect;
        var caption = button.Caption.SceneObject.GetComponent<RectTransform>()!;
        var price = button.Price.SceneObject.GetComponent<RectTransform>()!;
        Assert.True(caption.AnchoredPosition.X < price.AnchoredPosition.X);
        // A positive width rules out a price that collapsed to nothing. The position is taken as
        // the label's centre, so adding half the width gives its right edge.
        Assert.True(price.Rect.Width > 0f && price.AnchoredPosition.X + price.Rect.Width / 2f <= face.Width);
    }
}
