/*
 * Checks how vertical, horizontal and grid groups place and size their children, how a fitter
 * sizes a group to its content, and when layout is rebuilt. MakeGroup puts a group on a fresh
 * canvas, AddChildren fills it, and a layout pass follows through ForceLayout or a frame. TopOf
 * and LeftOf then read positions relative to the group, so the group's own place on the canvas
 * does not enter the expected numbers.
 */
using System.Numerics;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Three children of 50 with two gaps of 10 take 170 of the 400 available. LowerRight puts the
    /// spare 230 above them, while MiddleCenter puts half of it, 115, there. The lefts follow the
    /// same way from a child width of 100: 300 and 150.
    /// </summary>
    [Theory]
    // padding left/right/top/bottom, spacing, alignment -> child tops (y down from the group's top) and lefts
    [InlineData(0f, 0f, 0f, 0f, 0f, TextAnchor.UpperLeft, new[] { 0f, 50f, 100f }, 0f)]
    [InlineData(10f, 0f, 20f, 0f, 5f, TextAnchor.UpperLeft, new[] { 20f, 75f, 130f }, 10f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, TextAnchor.LowerRight, new[] { 230f, 290f, 350f }, 300f)]
    [InlineData(0f, 0f, 0f, 0f, 10f, TextAnchor.MiddleCenter, new[] { 115f, 175f, 235f }, 150f)]
    public void A_vertical_group_stacks_children_inside_its_padding_with_spacing_and_alignment(
        float left, float right, float top, float bottom, float spacing, TextAnchor alignment, float[] tops, float childLeft)
    {
        using var h = new UiHarness();
        // Child control and forced expansion are off, so the children keep their 100 by 50 size
        // and only their positions are tested.
        var group = MakeGroup(h, new VerticalLayoutGroup
        {
            Padding = new RectOffset(left, right, top, bottom),
            Spacing = spacing,
            ChildAlignment = alignment,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        }, width: 400f, height: 400f);
        var children = AddChildren(group, 3, new Vector2(100f, 50f));

        h.Ui.ForceLayout();

        Assert.Equal(tops, children.Select(c => TopOf(group, c)));
        Assert.All(children, c => Assert.Equal(childLeft, LeftOf(group, c), 3));
    }

    [Fact]
    public void A_wrapped_text_in_a_vertical_group_is_as_tall_as_its_lines_at_the_width_the_group_gives_it()
    {
        using var h = new UiHarness();
        var group = MakeGroup(h, new VerticalLayoutGroup
        {
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        }, width: 400f, height: 600f);
        var child = AddChildren(group, 1, new Vector2(100f, 100f))[0];
        // 40 characters of 10 px at size 20: 400 px, one line in the group's width but four in the old 100 px.
        child.SceneObject.AddComponent(new TextLabel { Text = "aaaa aaaa aaaa aaaa aaaa aaaa aaaa aaaa", FontSize = 20f, WordWrap = true });
        // Its rectangle was already read at the old size, as drawing or a hit test would.
        Assert.Equal(100f, child.Rect.Width);

        // The width has to be settled before the height is measured. Measured at the old 100 px
        // the text would need four lines, 96 px, instead of the 24 px of a single line.
        h.Ui.ForceLayout();

        Assert.Equal(400f, child.Rect.Width);
        Assert.Equal(24f, child.Rect.Height, 3);
    }

    [Fact]
    public void A_horizontal_group_with_child_control_gives_preferred_sizes_then_shares_what_is_left_by_flexibility()
    {
        using var h = new UiHarness();
        // Only forced width expansion is turned off, so that spare width goes by FlexibleWidth
        // alone; the first child has none and stays at its preferred 100.
        var group = MakeGroup(h, new HorizontalLayoutGroup
        {
            Padding = RectOffset.All(10f),
            Spacing = 20f,
            ChildForceExpandWidth = false,
        }, width: 1000f, height: 100f);
        var children = AddChildren(group, 3, Vector2.Zero);
        children[0].SceneObject.AddComponent(new LayoutElement { PreferredWidth = 100f });
        children[1].SceneObject.AddComponent(new LayoutElement { PreferredWidth = 200f, FlexibleWidth = 1f });
        children[2].SceneObject.AddComponent(new LayoutElement { PreferredWidth = 100f, FlexibleWidth = 3f });

        h.Ui.ForceLayout();

        // 1000 − 20 padding − 40 spacing − 400 preferred = 540 spare: a quarter to the second, three quarters to the third.
        Assert.Equal([100f, 335f, 505f], children.Select(c => c.Rect.Width));
        // A child starts where the one before ends plus the spacing: 10 + 100 + 20 = 130, then 130
        // + 335 + 20 = 485. The last ends at 990, exactly at the right padding.
        Assert.Equal([10f, 130f, 485f], children.Select(c => LeftOf(group, c)));
        // The height is the group's 100 less 10 of padding at the top and bottom.
        Assert.All(children, c => Assert.Equal(80f, c.Rect.Height));
    }

    [Fact]
    public void Short_space_shrinks_children_from_preferred_towards_minimum()
    {
        using var h = new UiHarness();
        var group = MakeGroup(h, new HorizontalLayoutGroup { ChildForceExpandWidth = false }, width: 300f, height: 50f);
        var children = AddChildren(group, 2, Vector2.Zero);
        foreach (var child in children)
            child.SceneObject.AddComponent(new LayoutElement { MinWidth = 100f, PreferredWidth = 300f });

        h.Ui.ForceLayout();

        // The minimums take 200 of the 300 px, and the remaining 100 covers a quarter of the 400
        // between minimum and preferred. Each child so gets 100 + 50.
        Assert.Equal([150f, 150f], children.Select(c => c.Rect.Width));
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_from_the_top_left()
    {
        using var h = new UiHarness();
        var group = MakeGroup(h, new GridLayoutGroup
        {
            CellSize = new Vector2(100f, 50f),
            Spacing = new Vector2(10f, 5f),
            Padding = new RectOffset(5f, 5f, 5f, 5f),
        }, width: 345f, height: 300f);
        var children = AddChildren(group, 5, Vector2.Zero);

        h.Ui.ForceLayout();

        // Inside the padding 335 px are left: three cells with two gaps take 320, a fourth would
        // need 430. The fourth child therefore opens a second row at 5 + 50 + 5 = 60.
        Assert.Equal([(5f, 5f), (115f, 5f), (225f, 5f), (5f, 60f), (115f, 60f)], children.Select(c => (LeftOf(group, c), TopOf(group, c))));
        Assert.All(children, c => Assert.Equal(new Vector2(100f, 50f), c.Rect.Size));
    }

    [Fact]
    public void Fit_to_content_sizes_a_list_to_its_children_and_follows_a_child_that_grows()
    {
        using var h = new UiHarness();
        // Child height control is off, so the height a test sets through SizeDelta is what the
        // group adds up. The group itself starts at height 0 and gets its height from the fitter
        // below.
        var group = MakeGroup(h, new VerticalLayoutGroup
        {
            Padding = new RectOffset(0f, 0f, 10f, 10f),
            Spacing = 4f,
            ChildControlHeight = false,
            ChildForceExpandHeight = false,
        }, width: 300f, height: 0f);
        group.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        var children = AddChildren(group, 3, new Vector2(300f, 40f));

        h.RunFrame();
        Assert.Equal(10f + 3 * 40f + 2 * 4f + 10f, group.Rect.Height);

        // Only the child is touched. The group must notice, grow from 148 to 208 and push the
        // third child down to 158.
        children[1].SizeDelta = new Vector2(300f, 100f);
        h.RunFrame();
        Assert.Equal(10f + 180f + 8f + 10f, group.Rect.Height);
        Assert.Equal(10f + 40f + 4f + 100f + 4f, TopOf(group, children[2]));

        children[2].SceneObject.SetActive(false);
        h.RunFrame();
        // An inactive child gives up its height and also its gap: two children, one spacing of 4
        // and the padding make 164.
        Assert.Equal(10f + 140f + 4f + 10f, group.Rect.Height);
    }

    [Fact]
    public void An_idle_frame_rebuilds_no_layout_and_a_change_waits_for_the_layout_pass_unless_forced()
    {
        using var h = new UiHarness();
        var group = MakeGroup(h, new VerticalLayoutGroup { ChildControlHeight = false, ChildForceExpandHeight = false }, width: 300f, height: 300f);
        var children = AddChildren(group, 2, new Vector2(300f, 40f));
        // Lets the layout work caused by building the scene finish, so that the count read next is
        // a stable base.
        h.RunFrames(2);
        var rebuilt = h.Ui.LayoutRebuildCount;

        h.RunFrames(3);
        Assert.Equal(rebuilt, h.Ui.LayoutRebuildCount);

        children[0].SizeDelta = new Vector2(300f, 80f);
        // The second child is still at its old place, because a size change only queues the layout
        // root. Code that needs the new positions within the same frame must force the pass.
        Assert.Equal(40f, TopOf(group, children[1]));
        Assert.Equal(1, h.Ui.PendingLayoutRoots);

        h.Ui.ForceLayout();
        Assert.Equal(80f, TopOf(group, children[1]));
        // Exactly one rebuild is expected for the one queued root.
        Assert.Equal(rebuilt + 1, h.Ui.LayoutRebuildCount);

        // Moving something changes no layout.
        group.AnchoredPosition += new Vector2(5f, 5f);
        Assert.Equal(0, h.Ui.PendingLayoutRoots);
    }

    [Fact]
    public void A_text_label_in_a_group_is_sized_by_its_text()
    {
        using var h = new UiHarness();
        // Without forced expansion the label is not stretched to the group's 1000 by 100, so its
        // size comes from the text alone.
        var group = MakeGroup(h, new HorizontalLayoutGroup { ChildForceExpandWidth = false, ChildForceExpandHeight = false }, width: 1000f, height: 100f);
        var label = UiObjects.CreateChild(group.SceneObject, "Label");
        var text = label.SceneObject.AddComponent(new TextLabel { Text = "Hello", FontSize = 20f, WordWrap = false });

        h.RunFrame();
        // Five characters of 10 px at size 20 give 50, and one line is 24 high. The longer text
        // has eleven characters with its space, hence 110 below.
        Assert.Equal(new Vector2(50f, 24f), label.Rect.Size);

        text.Text = "Hello there";
        h.RunFrame();
        Assert.Equal(110f, label.Rect.Width);
    }

    /// <summary>
    /// Makes a new canvas on each call and attaches the group before any child exists. The box sits
    /// at (100, 100), so a position wrongly measured from the canvas would show up in the results.
    /// </summary>
    private static RectTransform MakeGroup(UiHarness h, LayoutGroup group, float width, float height)
    {
        var canvas = h.Canvas();
        var rect = UiHarness.Box(canvas.SceneObject, "Group", 100f, 100f, width, height);
        rect.SceneObject.AddComponent(group);
        return rect;
    }

    /// <summary>
    /// The children are bare rectangles without content of their own, so a test that passes a zero
    /// size must supply one through a LayoutElement or the group's cell size.
    /// </summary>
    private static List<RectTransform> AddChildren(RectTransform group, int count, Vector2 size)
    {
        var children = new List<RectTransform>();
        for (var i = 0; i < count; i++)
            children.Add(UiObjects.CreateChild(group.SceneObject, $"Child{i}", size));
        return children;
    }

    /// <summary>
    /// World y points up, so the child's top is subtracted from the group's to get a distance that
    /// grows downwards.
    /// </summary>
    private static float TopOf(RectTransform group, RectTransform child) => Corner(group, 1).Y - Corner(child, 1).Y;

    private static float LeftOf(RectTransform group, RectTransform child) => Corner(child, 1).X - Corner(group, 1).X;

    /// <summary>
    /// Index 1 is the top left corner, which is why the same index serves for both the top and the
    /// left distance.
    /// </summary>
    private static Vector3 Corner(RectTransform rect, int index)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[index];
    }
}
