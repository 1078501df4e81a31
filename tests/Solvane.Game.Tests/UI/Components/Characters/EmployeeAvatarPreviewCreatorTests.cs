/*
 * Checks how an employee portrait is made: a camera draws a look into a texture borrowed from a
 * pool, the picture is copied into a texture of its own, and the slot is emptied again. The first
 * test takes the creator from the test world and inspects the recorded draw commands, the copy and
 * the pool's counts. The second builds a creator by hand around a texture store whose copy step
 * throws, and checks that the cleaning up still happens.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

public sealed class EmployeeAvatarPreviewCreatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no pool count or draw list carries
    /// over from one test to the next.
    /// </summary>
    private readonly CharactersTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_portrait_is_one_camera_pass_of_the_look_alone_copied_into_a_texture_the_caller_owns()
    {
        var portraits = _world.Resolve<EmployeeAvatarPreviewCreator>();
        var pool = _world.Resolve<RenderTexturePool>();
        // A second employee stands in the scene during the pass; it must neither appear in the
        // picture nor be destroyed when the portrait slot is cleared.
        var bystander = _world.Factory.Create(_world.Look("man_03_skin_light", "man_03_wear"), _world.Slot("Floor"));
        // Drop what was recorded so far, so that the single list asserted below can only come from
        // CreatePreview.
        _world.Renderer.Lists.Clear();

        var portrait = portraits.CreatePreview(_world.Look("woman_03_skin_light", "woman_04_wear"));

        // One pass, into a borrowed texture of the portrait size, of the look's pictures only: the bystander's layer
        // is not the portrait layer, and what lies below the shoulders is outside the picture.
        var pass = Assert.Single(_world.Renderer.Lists);
        Assert.Equal(DrawCommandKind.BeginTarget, pass[0].Kind);
        Assert.Equal(DrawCommandKind.EndTarget, pass[^1].Kind);
        Assert.Equal(new Color(0, 0, 0, 0), pass[0].Color);
        Assert.Equal((EmployeeAvatarPreviewScene.PortraitSize, EmployeeAvatarPreviewScene.PortraitSize), (pass[0].Texture.Width, pass[0].Texture.Height));
        var drawn = pass[1..^1];
        Assert.All(drawn, c => Assert.Equal(DrawCommandKind.Image, c.Kind));
        TextureHandle Picture(string path) => _world.Textures.Load($"employeeSkinAssets/{path}.png");
        // Gather the front pictures of both folders from disk; backslashes become slashes so that
        // the paths have the same form as those in Picture.
        var look = new[] { "woman_03_skin_light", "woman_04_wear" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, "employeeSkinAssets", folder, "front")))
            .Select(file => _world.Textures.Load(Path.GetRelativePath(TestGameHost.GameAssetsDirectory, file).Replace('\\', '/')))
            .ToHashSet();
        Assert.All(drawn, c => Assert.Contains(c.Texture, look));
        Assert.Contains(drawn, c => c.Texture == Picture("woman_04_wear/front/body"));
        Assert.Contains(drawn, c => c.Texture == Picture("woman_03_skin_light/front/hand_left_up"));

        // Head and shoulders fill the picture: the whole head, a little below its top edge, and the body down to its
        // lower edge.
        var head = drawn.Single(c => c.Texture == Picture("woman_03_skin_light/front/head")).Bounds;
        Assert.InRange(head.Y, 4f, EmployeeAvatarPreviewScene.PortraitSize / 4f);
        Assert.True(drawn.Max(c => c.Bounds.YMax) >= EmployeeAvatarPreviewScene.PortraitSize);

        Assert.Equal((EmployeeAvatarPreviewScene.PortraitSize, EmployeeAvatarPreviewScene.PortraitSize, false), (portrait.Width, portrait.Height, portrait.IsRenderTarget));
        Assert.Contains(portrait.Id, _world.Textures.LiveCopies);
        Assert.Empty(portraits.Container.SceneObject.Children);
        // The borrowed texture is back in the pool, while the portrait lives on as a separate
        // copy.
        Assert.Equal((1, 0), (pool.FreeCount, pool.LentCount));
        Assert.False(bystander.SceneObject.IsDestroyed);

        var second = portraits.CreatePreview(_world.Look("man_02_skin_black", null));
        Assert.NotEqual(portrait.Id, second.Id);
        // The second portrait is drawn into the same pooled texture as the first, yet its copy has
        // another id, so the first portrait is not overwritten.
        Assert.Equal(pass[0].Texture, _world.Renderer.Lists[^1][0].Texture);
        Assert.Empty(portraits.Container.SceneObject.Children);
        Assert.Same(portraits, _world.Resolve<EmployeeAvatarPreviewCreator>());
    }

    [Fact]
    public void A_portrait_that_fails_still_clears_its_slot_gives_the_texture_back_and_restores_the_camera()
    {
        var scene = _world.Scene;
        var slot = _world.Slot("Preview slot");
        var cameraObject = scene.CreateObject("Preview camera");
        cameraObject.AddComponent(new Transform { LocalPosition = new Vector3(0f, 0.6f, 0f) });
        // A target of the camera's own lets the last assertion tell a restored camera from one
        // left on the borrowed texture.
        var own = _world.Textures.CreateRenderTexture("Own", 8, 8);
        var camera = cameraObject.AddComponent(new Camera { TargetTexture = own });
        var pool = new RenderTexturePool(_world.Textures);
        var size = _world.Textures.CreateRenderTexture("Size", 64, 64);
        var failing = new FailingCopies(_world.Textures);
        var creator = scene.CreateObject("Creator").AddComponent(new EmployeeAvatarPreviewCreator(slot, _world.Factory, camera, size, pool, failing, layer: 5));
        // Something is in the slot before the call, so finding it empty afterwards shows that more
        // than the new employee was removed.
        slot.SceneObject.CreateChild("Left over");

        Assert.Throws<IOException>(() => creator.CreatePreview(_world.Look("man_01_skin_light", "man_01_wear")));

        Assert.Empty(slot.SceneObject.Children);
        // One free and none lent means that the texture was borrowed before the copy failed and
        // was still handed back.
        Assert.Equal((1, 0), (pool.FreeCount, pool.LentCount));
        Assert.Same(own, camera.TargetTexture);
    }

    /// <summary>
    /// Passes each call on to the real store except the copy, so the failure strikes while a pooled
    /// texture is lent out.
    /// </summary>
    private sealed class FailingCopies(ITextureStore inner) : ITextureStore
    {
        public TextureHandle Load(string assetPath) => inner.Load(assetPath);

        public RenderTexture CreateRenderTexture(string name, int width, int height) => inner.CreateRenderTexture(name, width, height);

        public void Release(RenderTexture texture) => inner.Release(texture);

        public TextureHandle CopyToTexture(RenderTexture source) => throw new IOException("device lost");

        public byte[] ReadPixels(RenderTexture source) => inner.ReadPixels(source);

        public void Unload(TextureHandle texture) => inner.Unload(texture);
    }
}
