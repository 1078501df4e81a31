/*
 * Checks the draw list and the geometry built from its commands. The first tests fill a DrawList
 * directly, to look at clip nesting, culling and allocation. The next ones hand a DrawCommand to
 * ImageGeometry.Build and inspect the vertices and indices it writes into buffers supplied by the
 * caller, with Area adding up the triangles. The last goes through a UiHarness, to see how a
 * laid-out image becomes a command with window coordinates.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class DrawListTests
{
    private static readonly Color White = new(255, 255, 255);

    [Fact]
    public void Nested_clips_intersect_culling_follows_the_innermost_and_pops_restore_the_outer_one()
    {
        var list = new DrawList();
        list.Clear(1000f, 1000f);

        list.PushClip(new UiRect(0f, 0f, 500f, 500f));
        list.PushClip(new UiRect(400f, 400f, 500f, 500f));
        // Spans 10 to 60, inside the first clip but outside the current one, which starts at 400,
        // so it is dropped and reported as false.
        var culled = list.AddImage(Matrix3x2.CreateTranslation(10f, 10f), 50f, 50f, default, default, White);
        var kept = list.AddImage(Matrix3x2.CreateTranslation(420f, 420f), 50f, 50f, default, default, White);
        list.PopClip();
        // The same box as the culled one; it is kept now because the pop made the outer clip
        // current again.
        var keptOuter = list.AddImage(Matrix3x2.CreateTranslation(10f, 10f), 50f, 50f, default, default, White);
        list.PopClip();

        Assert.False(culled);
        Assert.True(kept);
        Assert.True(keptOuter);
        var clips = list.Commands.ToArray().Where(c => c.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip).ToArray();
        // A push carries the intersection, here 400 to 500 on both axes, and a pop carries the
        // clip that becomes current, at the end the full 1000 × 1000 area. The count is the
        // nesting depth after the command.
        Assert.Equal(
            [(DrawCommandKind.PushClip, new UiRect(0f, 0f, 500f, 500f), 1), (DrawCommandKind.PushClip, new UiRect(400f, 400f, 100f, 100f), 2),
             (DrawCommandKind.PopClip, new UiRect(0f, 0f, 500f, 500f), 1), (DrawCommandKind.PopClip, new UiRect(0f, 0f, 1000f, 1000f), 0)],
            clips.Select(c => (c.Kind, c.Bounds, c.Count)));
        Assert.Equal(1, list.CulledCount);
    }

    [Fact]
    public void Rebuilding_the_same_frame_allocates_nothing_once_the_buffers_have_grown()
    {
        var list = new DrawList();
        Span<UiVertex> triangle = [new(Vector2.Zero, Vector2.Zero, White), new(new Vector2(10f, 0f), Vector2.Zero, White), new(new Vector2(0f, 10f), Vector2.Zero, White)];
        Span<int> indices = [0, 1, 2];
        // The spans come in as parameters because a local function cannot capture them. It is only
        // called directly, so capturing list does not put a closure on the heap.
        void Build(Span<UiVertex> vertices, Span<int> triangles)
        {
            list.Clear(800f, 600f);
            for (var i = 0; i < 2000; i++)
            {
                // Offsets stay below 700 and 500, inside the 800 × 600 area, so nothing is culled
                // and the command count is predictable.
                var at = Matrix3x2.CreateTranslation(i % 700, i % 500);
                list.AddImage(at, 20f, 20f, default, default, White);
                list.AddMesh(at, 10f, 10f, vertices, triangles);
                if (list.BeginText(at, 100f, 20f, default, 20f, false, White))
                {
                    for (var c = 0; c < 8; c++)
                        list.AddGlyph('a' + c, c * 10f, 0f);
                }
            }
        }

        // The first pass grows the buffers; only the second is measured, and it must fit in what
        // Clear left in place. The counter covers this thread alone, so tests running in parallel
        // do not disturb it.
        Build(triangle, indices);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Build(triangle, indices);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Image, mesh and text make three commands in each of 2000 rounds; the glyphs do not count
        // as commands of their own.
        Assert.Equal(6000, list.Count);
    }

    [Theory]
    // fill, origin, clockwise -> covered area of a 100x100 box
    [InlineData(0.25f, ImageFillOrigin.Top, true, 2500f)]
    [InlineData(0.5f, ImageFillOrigin.Top, true, 5000f)]
    [InlineData(0.125f, ImageFillOrigin.Top, true, 1250f)]
    [InlineData(0.75f, ImageFillOrigin.Left, false, 7500f)]
    [InlineData(1f, ImageFillOrigin.Bottom, true, 10000f)]
    [InlineData(0f, ImageFillOrigin.Bottom, true, 0f)]
    public void A_radial_fill_covers_its_share_of_the_box(float amount, ImageFillOrigin origin, bool clockwise, float area)
    {
        var command = new DrawCommand
        {
            Kind = DrawCommandKind.FilledImage,
            Width = 100f,
            Height = 100f,
            Uv = new UiRect(0f, 0f, 1f, 1f),
            FillMethod = ImageFillMethod.Radial360,
            FillOrigin = origin,
            FillAmount = amount,
            FillClockwise = clockwise,
        };
        Span<UiVertex> vertices = stackalloc UiVertex[ImageGeometry.MaxVertices];
        Span<int> indices = stackalloc int[ImageGeometry.MaxIndices];

        ImageGeometry.Build(command, vertices, indices, out _, out var indexCount);

        // Only the first indexCount entries were written for this shape; the buffers are sized for
        // the largest one. The last argument compares to one decimal place.
        Assert.Equal(area, Area(vertices, indices[..indexCount]), 1);
    }

    [Fact]
    public void A_quarter_ring_from_the_top_clockwise_covers_the_top_right_quarter()
    {
        var command = new DrawCommand
        {
            Kind = DrawCommandKind.FilledImage,
            Width = 100f,
            Height = 100f,
            FillMethod = ImageFillMethod.Radial360,
            FillOrigin = ImageFillOrigin.Top,
            FillAmount = 0.25f,
            FillClockwise = true,
        };
        Span<UiVertex> vertices = stackalloc UiVertex[ImageGeometry.MaxVertices];
        Span<int> indices = stackalloc int[ImageGeometry.MaxIndices];

        ImageGeometry.Build(command, vertices, indices, out var vertexCount, out _);

        // Rounded to whole units, so small errors from the angle calculation do not matter. The
        // points run from the centre to the top middle, the top right corner and the right middle,
        // with y growing downwards.
        var points = vertices[..vertexCount].ToArray().Select(v => (MathF.Round(v.Position.X), MathF.Round(v.Position.Y)));
        Assert.Equal([(50f, 50f), (50f, 0f), (100f, 0f), (100f, 50f)], points);
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_maps_them_to_the_sprite_border()
    {
        var texture = new TextureHandle(7, 64, 64);
        var command = new DrawCommand
        {
            Kind = DrawCommandKind.SlicedImage,
            Width = 300f,
            Height = 100f,
            Texture = texture,
            Uv = new UiRect(0f, 0f, 1f, 1f),
            Border = SpriteBorder.All(16f),
            BorderScale = 1f,
        };
        Span<UiVertex> vertices = stackalloc UiVertex[ImageGeometry.MaxVertices];
        Span<int> indices = stackalloc int[ImageGeometry.MaxIndices];

        ImageGeometry.Build(command, vertices, indices, out var vertexCount, out var indexCount);

        // A 4 × 4 grid of vertices gives 16, and its nine cells of two triangles need 9 × 6 = 54
        // indices.
        Assert.Equal(16, vertexCount);
        Assert.Equal(54, indexCount);
        // Vertices 5 and 10 are opposite inner corners of the grid. The border stays 16 units wide
        // in the box and takes 16 / 64 = 0.25 of the texture; at the far side that is 300 − 16 =
        // 284 and 100 − 16 = 84, with 0.75 in the texture.
        Assert.Equal(new Vector2(16f, 16f), vertices[5].Position);
        Assert.Equal(new Vector2(0.25f, 0.25f), vertices[5].Uv);
        Assert.Equal(new Vector2(284f, 84f), vertices[10].Position);
        Assert.Equal(new Vector2(0.75f, 0.75f), vertices[10].Uv);
        // The cells together must cover the whole 300 × 100 box.
        Assert.Equal(30000f, Area(vertices, indices[..indexCount]), 1);
    }

    [Fact]
    public void An_image_command_carries_its_box_and_a_matrix_to_window_pixels()
    {
        using var h = new UiHarness(1600, 900);
        var canvas = h.Canvas();
        UiHarness.ImageBox(canvas.SceneObject, "Panel", 192f, 108f, 960f, 540f, new Color(10, 20, 30));

        h.RunFrame();

        var image = Assert.Single(h.Commands(DrawCommandKind.Image));
        // Width and Height stay in canvas units; only the matrix and the bounds take the window
        // scale of 5/6, so x goes from 192 to 160 and the width from 960 to 800.
        Assert.Equal((960f, 540f), (image.Width, image.Height));
        Assert.True(image.IsAxisAligned);
        Assert.Equal(160f, image.Bounds.X, 3);
        Assert.Equal(90f, image.Bounds.Y, 3);
        Assert.Equal(800f, image.Bounds.Width, 3);
        Assert.Equal(450f, image.Bounds.Height, 3);
        Assert.Equal(0.8333333f, image.PixelScale.X, 5);
    }

    /// <summary>
    /// Sums half the cross product of two edges for each triangle. The absolute value makes winding
    /// irrelevant, but overlapping triangles count twice. The number of indices must be a multiple
    /// of three; none at all gives 0, as the empty radial fill expects.
    /// </summary>
    private static float Area(ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices)
    {
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }

        return area;
    }
}
