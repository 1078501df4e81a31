using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Utils;

namespace Solvane.Scenes.Gallery;

/// <summary>
/// Runs the gallery on a backend without the game around it: a loop, the UI system drawing through the backend, the
/// icon sheet as rich text's sprites, tweens, and the one scene.
/// </summary>
public sealed class GalleryApplication : IDisposable
{
    public const string IconSheetPath = "sprites/icons.json";
    public const string FrameSheetPath = "sprites/frames.json";

    private readonly IPlatformBackend _backend;
    private readonly SceneManager _scenes;
    private readonly TweenRunner _tweens;
    private readonly IDisposable _clear;

    /// <param name="renderer">What draws the UI's list; the backend's own unless a caller wraps it (to time it, say).</param>
    public GalleryApplication(IPlatformBackend backend, IEngineLog log, string assetsDirectory, IDrawListRenderer? renderer = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(log);
        _backend = backend;
        Loop = new GameLoop(log);
        Host = new GameHost(backend, Loop, log);

        // Registered before the UI system's draw handler, so the clear comes first each frame.
        _clear = Loop.AddPhaseHandler(LoopPhase.Draw, () => backend.Renderer.Clear(UiStyle.Background));
        Ui = new UiSystem(Loop, backend.Window, backend.Input, renderer ?? backend.DrawLists, backend.FontMetrics);
        _tweens = new TweenRunner(Loop);
        Icons = SpriteAtlas.Load(backend.Textures, assetsDirectory, IconSheetPath);
        var frames = SpriteAtlas.Load(backend.Textures, assetsDirectory, FrameSheetPath);
        Ui.InlineSprites = Icons.Sprites;
        _scenes = new SceneManager(Loop);
        var resources = new GalleryResources(Icons, frames, _tweens, backend.Textures, Ui.Layers, Loop.Time);
        _scenes.RegisterScene(GalleryScene.Name, scene => GalleryScene.Build(scene, resources));
    }

    public GameLoop Loop { get; }

    public GameHost Host { get; }

    public UiSystem Ui { get; }

    public SpriteAtlas Icons { get; }

    public Scene? Scene { get; private set; }

    public void Start() => Scene = _scenes.LoadAdditive(GalleryScene.Name);

    public int Run(int? maxFrames) => Host.Run(maxFrames);

    public void Dispose()
    {
        if (Scene is not null)
            _scenes.Unload(GalleryScene.Name);
        _tweens.Dispose();
        Ui.Dispose();
        _clear.Dispose();
    }
}
