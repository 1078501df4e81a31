/*
 * Checks how a rectangle's anchors, pivot, position and size turn into world coordinates, and how
 * the canvas scaler sizes the root. Each test builds its own harness and canvas, arranges parent
 * and child boxes, then compares world corners or positions with numbers worked out by hand. World
 * space here has y pointing up from the window's bottom left, while the box helper takes y-down
 * pixels from the top left. Some tests force a layout before reading, and others read straight
 * after a change to show that no layout is needed in between.
 */
using System.Numerics;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// Third row: anchors stretched over the parent give 400x200, the size delta takes off 20 and
    /// 40, and the centred pivot splits that evenly, so 380x160 starts at (10,20). Fourth row: the
    /// anchor is the parent's top left (0,200) and the offset (10,-10) puts the box's top at 190,
    /// so its bottom is 190 - 30 = 160.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world rect in a 400x200 parent whose bottom left is (0,0)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 150f, 75f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 380f, 160f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -10f, 50f, 30f, 10f, 160f, 50f, 30f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 20f, 20f, 375f, 5f, 20f, 20f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 40f, 0f, 0f, 400f, 40f)]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float deltaX, float deltaY,
        float x, float y, float width, float height)
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        // A top edge 200 above the bottom of the 1080-high window puts the parent's bottom left at
        // world (0,0), so the expected numbers need no offset.
        var parent = UiHarness.Box(canvas.SceneObject, "Parent", 0f, 1080f - 200f, 400f, 200f);
        var child = UiObjects.CreateChild(parent.SceneObject, "Child");
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(deltaX, deltaY);
        h.Ui.ForceLayout();

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);

        // The corners run bottom left, top left, top right, bottom right.
        Assert.Equal(new Vector3(x, y, 0f), corners[0]);
        Assert.Equal(new Vector3(x, y + height, 0f), corners[1]);
        Assert.Equal(new Vector3(x + width, y + height, 0f), corners[2]);
        Assert.Equal(new Vector3(x + width, y, 0f), corners[3]);
    }

    [Fact]
    public void Scale_and_rotation_turn_the_corners_about_the_pivot_and_children_follow_a_moved_parent()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var parent = UiHarness.Box(canvas.SceneObject, "Parent", 100f, 100f, 200f, 100f);
        parent.Pivot = new Vector2(0.5f, 0.5f);
        var child = UiObjects.CreateChild(parent.SceneObject, "Child", new Vector2(20f, 10f));
        h.Ui.ForceLayout();
        var before = child.Position;

        parent.AnchoredPosition += new Vector2(30f, -40f);
        // Read with no layout after the move, so the position itself has to follow the parent.
        Assert.Equal(before + new Vector3(30f, -40f, 0f), child.Position);

        parent.LocalScale = new Vector3(2f, 2f, 1f);
        parent.LocalRotation = 90f;
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Taken after the scale and turn, so the corner checks hold wherever the child's centre
        // ends up.
        var center = child.Position;

        // A 20x10 box doubled and turned a quarter: 20 tall and 40 wide around the same centre.
        Assert.Equal(center.X + 10f, corners[0].X, 3);
        Assert.Equal(center.Y - 20f, corners[0].Y, 3);
        Assert.Equal(center.X - 10f, corners[2].X, 3);
        Assert.Equal(center.Y + 20f, corners[2].Y, 3);
    }

    [Fact]
    public void Reparenting_places_the_rectangle_in_the_new_parent_at_once()
    {
        using var h = new UiHarness();
        var canvas = h.Canvas();
        var left = UiHarness.Box(canvas.SceneObject, "Left", 0f, 0f, 100f, 100f);
        var right = UiHarness.Box(canvas.SceneObject, "Right", 500f, 0f, 100f, 100f);
        var child = UiObjects.CreateChild(left.SceneObject, "Child", new Vector2(10f, 10f));
        var inLeft = child.Position;

        child.SceneObject.SetParent(right.SceneObject);

        // The child keeps its place relative to its parent, so it shifts by the 500 between the
        // two parents, again without a layout.
        Assert.Equal(inLeft + new Vector3(500f, 0f, 0f), child.Position);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1600, 900, 0.8333333f)]
    [InlineData(3840, 2160, 2f)]
    [InlineData(1920, 540, 0.70710677f)]
    public void The_canvas_scaler_blends_width_and_height_equally_from_the_reference(int width, int height, float scale)
    {
        using var h = new UiHarness(width, height);
        var canvas = h.Canvas();
        h.Ui.ForceLayout();

        // The blend is a geometric mean: at 1920x540 the ratios to 1920x1080 are 1 and 0.5, and
        // the square root of 1 x 0.5 is 0.7071.
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(width / scale, canvas.RectTransform.Rect.Width, 2);
        Assert.Equal(height / scale, canvas.RectTransform.Rect.Height, 2);

        // The canvas's corners are the window's corners, whatever the scale.
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.RectTransform.GetWorldCorners(corners);
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(height, corners[2].Y, 2);
        Assert.Equal(width, corners[2].X, 2);
    }
}
