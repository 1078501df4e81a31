/*
 * Checks what cameras put in the draw list for sprites and meshes in the world, and how render
 * textures are pooled, copied and released. Most tests build a small scene in a UiHarness, run a
 * frame and read the recorded commands. The red channel of each part's colour serves as its
 * identity, so a list of red values is the draw order. RenderNow is checked through
 * RecordingRenderer instead, because it hands over a pass without a frame being run.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class WorldRenderingTests
{
    [Fact]
    public void Sprites_draw_by_sorting_order_then_far_to_near_into_the_cameras_texture_before_the_screen_that_shows_it()
    {
        using var h = new UiHarness();
        var textures = new HeadlessTextureStore();
        var target = textures.CreateRenderTexture("Office", 320, 180);
        var camera = h.Scene.CreateObject("Camera");
        camera.AddComponent(new Transform());
        camera.AddComponent(new Camera { TargetTexture = target, OrthographicSize = 1.8f });
        // 64 pixels at 64 pixels per unit make the sprite one world unit wide and high, which the
        // bounds check below relies on.
        var sprite = new Sprite("body", textures.Create(64, 64), new UiRect(0f, 0f, 64f, 64f), pixelsPerUnit: 64f);
        var rig = h.Scene.CreateObject("Rig");
        rig.AddComponent(new Transform());
        // Parts are added out of draw order on purpose, so that creation order can't pass for
        // sorting.
        AddPart(rig, "Front", sprite, sortingOrder: 0, z: -1f, red: 1);
        AddPart(rig, "Back", sprite, sortingOrder: 0, z: 2f, red: 2);
        AddPart(rig, "Middle", sprite, sortingOrder: 0, z: 0.5f, red: 3);
        AddPart(rig, "Overlay", sprite, sortingOrder: 5, z: 10f, red: 4);
        // The canvas shows the camera's texture, so the camera's pass has to be complete before
        // this picture is drawn.
        var canvas = h.Canvas(sortingOrder: 100);
        var picture = UiHarness.Box(canvas.SceneObject, "Office", 0f, 0f, 640f, 360f);
        picture.SceneObject.AddComponent(new RawImage { RenderTexture = target });

        h.RunFrame();

        var commands = h.DrawList.Commands.ToArray();
        Assert.Equal(DrawCommandKind.BeginTarget, commands[0].Kind);
        Assert.Equal(target.Texture, commands[0].Texture);
        // Within order 0 the larger z comes first: 2 (red 2), 0.5 (red 3), -1 (red 1). Overlay has
        // the largest z of all, yet is drawn last because its sorting order of 5 is compared
        // before depth.
        Assert.Equal(new byte[] { 2, 3, 1, 4 }, commands[1..5].Select(c => c.Color.R));
        Assert.Equal(DrawCommandKind.EndTarget, commands[5].Kind);
        // The first command after the pass is the RawImage sampling the texture that was just
        // filled.
        Assert.Equal(target.Texture, commands[6].Texture);

        // One world unit is 50 pixels of a 180-pixel-high view of 3.6 units; the sprite is one unit, centred.
        Assert.Equal(new UiRect(135f, 65f, 50f, 50f), commands[1].Bounds);
    }

    [Fact]
    public void A_camera_draws_only_its_layers_and_a_layer_set_over_a_subtree_reaches_inactive_children()
    {
        using var h = new UiHarness();
        var textures = new HeadlessTextureStore();
        var preview = h.Ui.Layers.Define("EmployeePreview");
        var camera = h.Scene.CreateObject("PreviewCamera");
        camera.AddComponent(new Transform());
        camera.AddComponent(new Camera
        {
            TargetTexture = textures.CreateRenderTexture("Preview", 100, 100),
            CullingMask = h.Ui.Layers.MaskOf("EmployeePreview"),
        });
        var sprite = new Sprite("part", textures.Create(8, 8), new UiRect(0f, 0f, 8f, 8f));
        var rig = h.Scene.CreateObject("Rig");
        rig.AddComponent(new Transform());
        AddPart(rig, "Head", sprite, 0, 0f, 1);
        var hat = AddPart(rig, "Hat", sprite, 0, 0f, 2);
        // Hat is switched off before the layer is set and on again afterwards, so it can only be
        // drawn if the recursive call also reached inactive children.
        hat.SetActive(false);
        var bystander = h.Scene.CreateObject("Bystander");
        bystander.AddComponent(new Transform());
        AddPart(bystander, "Body", sprite, 0, 0f, 3);

        // Bystander is outside this subtree and keeps its own layer, which the camera's mask
        // leaves out; its red 3 must therefore be missing from the result.
        RenderLayers.SetLayerRecursively(rig, preview);
        hat.SetActive(true);
        h.RunFrame();

        Assert.Equal(preview, hat.GetComponent<Transform>()!.Layer);
        Assert.Equal(new byte[] { 1, 2 }, h.Commands(DrawCommandKind.Image).Select(c => c.Color.R));
    }

    [Fact]
    public void A_disabled_camera_renders_only_when_asked_and_only_in_that_frame()
    {
        using var h = new UiHarness();
        var textures = new HeadlessTextureStore();
        var cameraObject = h.Scene.CreateObject("Camera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera { TargetTexture = textures.CreateRenderTexture("Portrait", 64, 64) });
        camera.Enabled = false;

        h.RunFrame();
        Assert.Empty(h.Commands(DrawCommandKind.BeginTarget));

        // The request holds for one frame: the next RunFrame draws the pass and uses it up, and
        // the one after that draws none although the camera's settings are unchanged.
        camera.Render();
        h.RunFrame();
        Assert.Single(h.Commands(DrawCommandKind.BeginTarget));

        h.RunFrame();
        Assert.Empty(h.Commands(DrawCommandKind.BeginTarget));
    }

    [Fact]
    public void Rendering_a_camera_now_hands_the_renderer_its_pass_alone_and_a_copy_of_the_texture_outlives_the_pooled_target()
    {
        // Passed to the harness so that passes sent by RenderNow can be inspected directly; this
        // test never calls RunFrame.
        var renderer = new RecordingRenderer();
        using var h = new UiHarness(renderer: renderer);
        var textures = new HeadlessTextureStore();
        using var pool = new RenderTexturePool(textures);
        var sprite = new Sprite("part", textures.Create(8, 8), new UiRect(0f, 0f, 8f, 8f));
        var preview = h.Ui.Layers.Define("Preview");
        var rig = h.Scene.CreateObject("Rig");
        rig.AddComponent(new Transform());
        AddPart(rig, "Near", sprite, 0, -1f, 1);
        AddPart(rig, "Far", sprite, 0, 1f, 2);
        RenderLayers.SetLayerRecursively(rig, preview);
        var other = h.Scene.CreateObject("Other");
        other.AddComponent(new Transform());
        AddPart(other, "Elsewhere", sprite, 0, 0f, 3);
        var cameraObject = h.Scene.CreateObject("Camera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera { CullingMask = h.Ui.Layers.MaskOf("Preview"), BackgroundColor = new Color(9, 9, 9, 0) });
        // Disabled, which shows that RenderNow doesn't depend on the camera taking part in
        // ordinary frames.
        camera.Enabled = false;

        // Without a target texture there is nothing to draw into, so the call returns quietly and
        // the renderer receives no list.
        camera.RenderNow();
        Assert.Empty(renderer.Lists);

        var target = pool.Get(64, 32);
        camera.TargetTexture = target;
        camera.RenderNow();
        // The copy has to be taken while the target is still borrowed, since once returned it can
        // be handed to another borrower and drawn over.
        var copy = textures.CopyToTexture(target);
        camera.TargetTexture = null;
        pool.Return(target);

        // One list for two RenderNow calls: the first had no target. The list holds the camera's
        // pass only, without Elsewhere, whose layer is masked out.
        var pass = Assert.Single(renderer.Lists);
        Assert.Equal([DrawCommandKind.BeginTarget, DrawCommandKind.Image, DrawCommandKind.Image, DrawCommandKind.EndTarget], pass.Select(c => c.Kind));
        Assert.Equal(target.Texture, pass[0].Texture);
        Assert.Equal(new Color(9, 9, 9, 0), pass[0].Color);
        // Far at z 1 (red 2) comes before Near at z -1 (red 1), so RenderNow sorts just as a frame
        // does.
        Assert.Equal(new byte[] { 2, 1 }, pass[1..3].Select(c => c.Color.R));
        Assert.Equal((64, 32, false), (copy.Width, copy.Height, copy.IsRenderTarget));
        Assert.Contains(copy.Id, textures.LiveCopies);

        // The next picture of that size borrows the same texture; the copy stays until its owner unloads it.
        Assert.Same(target, pool.Get(64, 32));
        // The line before has taken the only idle 64 by 32 texture, so a second request must be
        // met with a different one.
        Assert.NotSame(target, pool.Get(64, 32));
        textures.Unload(copy);
        Assert.Empty(textures.LiveCopies);
        // The pool takes back only what it handed out; a texture created directly in the store is
        // refused even though the store is the same.
        Assert.Throws<InvalidOperationException>(() => pool.Return(textures.CreateRenderTexture("Stranger", 4, 4)));
    }

    [Fact]
    public void Meshes_draw_among_sprites_by_the_same_order_with_their_corners_coloured_and_flipped_into_the_target()
    {
        using var h = new UiHarness();
        var textures = new HeadlessTextureStore();
        var target = textures.CreateRenderTexture("Bake", 100, 100);
        var camera = h.Scene.CreateObject("Camera");
        camera.AddComponent(new Transform());
        // An orthographic size of 5 is half the view height, so 10 units fill 100 pixels.
        camera.AddComponent(new Camera { TargetTexture = target, OrthographicSize = 5f });
        var sprite = new Sprite("part", textures.Create(10, 10), new UiRect(0f, 0f, 10f, 10f), pixelsPerUnit: 10f);
        var model = h.Scene.CreateObject("Model");
        model.AddComponent(new Transform());
        AddPart(model, "Behind", sprite, sortingOrder: 0, z: 0f, red: 1);
        AddPart(model, "Over", sprite, sortingOrder: 2, z: 0f, red: 3);

        // A right triangle from (1, 1) to (3, 1) and (1, 4), world units with y up, on an object moved by (1, 0).
        var piece = model.CreateChild("Piece");
        piece.AddComponent(new Transform { LocalPosition = new Vector3(1f, 0f, 0f) });
        var renderer = piece.AddComponent(new MeshRenderer
        {
            SortingOrder = 1,
            Mesh = new WorldMesh([new(0f, 1f), new(2f, 1f), new(0f, 4f)], [new Color(10, 0, 0), new Color(20, 0, 0), new Color(30, 0, 0)], [0, 1, 2]),
        });
        // A MeshRenderer without a mesh must add no command; otherwise the pass below would hold
        // four entries instead of three.
        var empty = model.CreateChild("Empty");
        empty.AddComponent(new Transform());
        empty.AddComponent(new MeshRenderer());

        h.RunFrame();

        // Cuts off BeginTarget and EndTarget, leaving only what was drawn between them.
        var pass = h.DrawList.Commands.ToArray()[1..^1];
        Assert.Equal([DrawCommandKind.Image, DrawCommandKind.Mesh, DrawCommandKind.Image], pass.Select(c => c.Kind));
        var mesh = pass[1];
        // The command doesn't carry its vertices; First and Count mark its range in the vertex
        // buffer of the draw list.
        var corners = h.DrawList.Vertices.Slice(mesh.First, mesh.Count).ToArray();
        // The command's matrix takes a corner from mesh space to target pixels in one step. Corner
        // (0, 1) becomes (1, 1) through the object's offset, then x = 50 + 10 and y = 50 - 10,
        // giving (60, 40).
        var pixels = corners.Select(v => Vector2.Transform(v.Position, mesh.Transform)).ToArray();

        // Ten pixels a unit, the camera's centre in the middle, y turned down.
        Assert.Equal([new Vector2(60f, 40f), new Vector2(80f, 40f), new Vector2(60f, 10f)], pixels);
        Assert.Equal(new byte[] { 10, 20, 30 }, corners.Select(c => c.Color.R));
        Assert.Equal([0, 1, 2], h.DrawList.Indices.Slice(mesh.IndexFirst, mesh.IndexCount).ToArray());
        // World bounds include the object's offset of 1 in x, local bounds don't. Both are
        // position and size: the corners span 2 units across and 3 up.
        Assert.Equal(new UiRect(1f, 1f, 2f, 3f), renderer.WorldBounds);
        Assert.Equal(new UiRect(0f, 1f, 2f, 3f), renderer.LocalBounds);
        // A mesh needs one colour per vertex, and each index must point at an existing vertex:
        // here a colour is missing, and in the next case index 1 is out of range for a single
        // vertex.
        Assert.Throws<ArgumentException>(() => new WorldMesh([Vector2.Zero], [], [0, 0, 0]));
        Assert.Throws<ArgumentException>(() => new WorldMesh([Vector2.Zero], [new Color(1, 1, 1)], [0, 0, 1]));
    }

    [Fact]
    public void A_headless_render_texture_reads_back_transparent_and_a_released_one_is_refused()
    {
        var textures = new HeadlessTextureStore();
        var target = textures.CreateRenderTexture("Bake", 3, 2);

        // Four bytes a pixel for 3 by 2 pixels, all zero: 24 bytes.
        Assert.Equal(new byte[3 * 2 * 4], textures.ReadPixels(target));
        textures.Release(target);
        Assert.Throws<InvalidOperationException>(() => textures.ReadPixels(target));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_frame_draws_in_the_full_order_whatever_moved_switched_off_or_came_since_the_last(int seed)
    {
        // Sprites that walk in depth, go off and come back (later in the switch-on order), and arrive mid-run: each
        // frame must draw exactly what sorting them all afresh by order, far to near, then switch-on would give.
        using var h = new UiHarness();
        // A fixed seed makes each run repeatable, so a failing case can be replayed with the same
        // moves.
        var random = new Random(seed);
        var textures = new HeadlessTextureStore();
        var camera = h.Scene.CreateObject("Camera");
        camera.AddComponent(new Transform());
        camera.AddComponent(new Camera());
        var sprite = new Sprite("part", textures.Create(8, 8), new UiRect(0f, 0f, 8f, 8f));
        var rig = h.Scene.CreateObject("Rig");
        rig.AddComponent(new Transform());
        // The test's own record of when each part was last switched on, kept apart from the engine
        // so the expected order is worked out independently.
        var parts = new List<(SceneObject Part, long SwitchedOn)>();
        long switchOns = 0;
        // With three sorting orders and six depths for 40 parts, ties are certain, and only the
        // switch-on number can settle them. The index doubles as the red value, which stays unique
        // as long as there are no more than 256 parts.
        for (var i = 0; i < 40; i++)
            parts.Add((AddPart(rig, $"P{i}", sprite, random.Next(3), random.Next(6), (byte)i), ++switchOns));

        for (var frame = 0; frame < 25; frame++)
        {
            for (var i = 0; i < parts.Count; i++)
            {
                var (part, switchedOn) = parts[i];
                // Out of ten rolls, 0 to 3 set a new depth, 4 toggles the part, and the rest leave
                // it alone, so a frame mixes changed and unchanged parts.
                var roll = random.Next(10);
                if (roll < 4)
                    part.GetComponent<Transform>()!.LocalPosition = new Vector3(0f, 0f, random.Next(6));
                else if (roll == 4)
                {
                    part.SetActive(!part.ActiveSelf);
                    // Only coming back on earns a new number, which puts the part behind its
                    // equals. Going off needs none, as inactive parts are filtered out of the
                    // expectation.
                    if (part.ActiveSelf)
                        switchedOn = ++switchOns;
                }

                // The tuple was unpacked into locals, so a new switch-on number is lost unless it
                // is written back.
                parts[i] = (part, switchedOn);
            }

            // Adds a part in frames 0, 5, 10, 15 and 20, bringing 40 up to 45. The limit of 250
            // keeps the red byte from wrapping if the frame count is raised.
            if (frame % 5 == 0 && parts.Count < 250)
                parts.Add((AddPart(rig, $"P{parts.Count}", sprite, random.Next(3), random.Next(6), (byte)parts.Count), ++switchOns));

            h.RunFrame();

            // Local z can stand in for world depth here because the rig stays at the origin.
            var expected = parts
                .Where(p => p.Part.ActiveSelf)
                .OrderBy(p => p.Part.GetComponent<SpriteRenderer>()!.SortingOrder)
                .ThenByDescending(p => p.Part.GetComponent<Transform>()!.LocalPosition.Z)
                .ThenBy(p => p.SwitchedOn)
                .Select(p => p.Part.GetComponent<SpriteRenderer>()!.Color.R);
            Assert.Equal(expected, h.Commands(DrawCommandKind.Image).Select(c => c.Color.R));
        }
    }

    [Fact]
    public void Moving_a_rig_in_depth_reorders_all_of_its_parts_against_another_rig_in_the_next_frame()
    {
        using var h = new UiHarness();
        var textures = new HeadlessTextureStore();
        var camera = h.Scene.CreateObject("Camera");
        camera.AddComponent(new Transform());
        camera.AddComponent(new Camera());
        var sprite = new Sprite("part", textures.Create(8, 8), new UiRect(0f, 0f, 8f, 8f));
        var near = h.Scene.CreateObject("Near");
        near.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0f, 1f) });
        var far = h.Scene.CreateObject("Far");
        var farRig = far.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0f, 5f) });
        // Holder sits between the moving object and the parts and has no offset itself, so a
        // change of depth has to pass through an unchanged transform.
        var holder = far.CreateChild("Holder");
        holder.AddComponent(new Transform());
        AddPart(near, "N1", sprite, 0, 0.5f, 1);
        AddPart(near, "N2", sprite, 0, 0f, 2);
        AddPart(holder, "F1", sprite, 0, 0.5f, 3);
        AddPart(holder, "F2", sprite, 0, 0f, 4);

        h.RunFrame();
        // World depths add up along the parents: F1 5.5, F2 5, N1 1.5, N2 1, drawn from the
        // largest down.
        Assert.Equal([3, 4, 1, 2], h.Commands(DrawCommandKind.Image).Select(c => (int)c.Color.R));

        // Only the grandparent moves: every part below it must be seen at its new depth.
        farRig.LocalPosition = new Vector3(0f, 0f, -5f);
        // F1 is now at -4.5 and F2 at -5, both below N2 at 1, so the near rig's parts come first.
        h.RunFrame();
        Assert.Equal([1, 2, 3, 4], h.Commands(DrawCommandKind.Image).Select(c => (int)c.Color.R));
    }

    /// <summary>
    /// Adds a child with a Transform at depth z and a SpriteRenderer tinted with the given red
    /// value. Give each part in a test its own value, since assertions tell parts apart by it
    /// alone.
    /// </summary>
    private static SceneObject AddPart(SceneObject rig, string name, Sprite sprite, int sortingOrder, float z, byte red)
    {
        var part = rig.CreateChild(name);
        part.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0f, z) });
        part.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder, Color = new Color(red, 0, 0) });
        return part;
    }

    private sealed class RecordingRenderer : IDrawListRenderer
    {
        public List<DrawCommand[]> Lists { get; } = [];

        /// <summary>
        /// Takes a copy of the commands on each call, so reusing the draw list afterwards can't
        /// change what was recorded.
        /// </summary>
        public void Render(DrawList drawList) => Lists.Add(drawList.Commands.ToArray());
    }
}
