/*
 * Checks when the component draws its camera and into which texture, using the draw lists that the
 * test world records. One component has its own target and draws when added; the other is told to
 * stay quiet and draws only on request.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Components.Characters;

namespace Solvane.Game.Tests.UI.Components.Characters;

public sealed class CameraTargetTextureRendererTests : IDisposable
{
    private readonly CharactersTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void It_draws_its_camera_once_into_its_own_target_or_the_cameras_and_leaves_the_camera_as_it_was()
    {
        var room = _world.Textures.CreateRenderTexture("Room", 32, 32);
        var office = _world.Textures.CreateRenderTexture("Office", 16, 16);
        var cameraObject = _world.Scene.CreateObject("Office camera");
        cameraObject.AddComponent(new Transform());
        var camera = cameraObject.AddComponent(new Camera { TargetTexture = office });
        // With the camera switched off, new lists can come only from the components under test.
        camera.Enabled = false;
        // Drops what setup recorded, so the counts start at zero.
        _world.Renderer.Lists.Clear();

        var once = cameraObject.AddComponent(new CameraTargetTextureRenderer(room));
        Assert.Equal([room.Texture], Targets());
        Assert.Same(office, camera.TargetTexture);
        Assert.Same(camera, once.Camera);

        var quiet = cameraObject.AddComponent(new CameraTargetTextureRenderer(renderOnEnable: false, renderOnValidate: false));
        quiet.OnValidate();
        Assert.Single(_world.Renderer.Lists);

        // The quiet one has no target of its own and uses the camera's.
        quiet.Render();
        once.OnValidate();
        Assert.Equal([room.Texture, office.Texture, room.Texture], Targets());

        // With no target on either side nothing is drawn, so the count stays at 3.
        camera.TargetTexture = null;
        quiet.Render();
        Assert.Equal(3, _world.Renderer.Lists.Count);
    }

    private List<TextureHandle> Targets() => _world.Renderer.Lists.Select(l => l[0].Texture).ToList();
}
