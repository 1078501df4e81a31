using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// The baker's scene loaded on a backend: a loop, the UI system that draws its camera through the backend's
/// renderer, and the scene itself. The tool runs one per call; tests make their own with fewer models.
/// </summary>
public sealed class SkinBakerSession : IDisposable
{
    private readonly IPlatformBackend _backend;
    private readonly SceneManager _scenes;

    /// <param name="addModels">Puts the models under the container; every model of the catalogue when null.</param>
    public SkinBakerSession(IPlatformBackend backend, IEngineLog log, string outputRoot, Action<SceneObject>? addModels = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(outputRoot);
        _backend = backend;
        Loop = new GameLoop(log);
        Ui = new UiSystem(Loop, backend.Window, backend.Input, backend.DrawLists, backend.FontMetrics);
        _scenes = new SceneManager(Loop);
        EmployeeSkinPartsCameraRenderer? baker = null;
        _scenes.RegisterScene(SkinBakerScene.Name, scene => baker = SkinBakerScene.Build(scene, backend.Textures, log, outputRoot, addModels));
        Scene = _scenes.LoadAdditive(SkinBakerScene.Name);
        Baker = baker!;
    }

    public GameLoop Loop { get; }

    public UiSystem Ui { get; }

    public Scene Scene { get; }

    public EmployeeSkinPartsCameraRenderer Baker { get; }

    /// <summary>Runs <paramref name="work"/> inside a window frame, where the renderer expects its passes.</summary>
    public void InFrame(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _backend.Window.BeginFrame();
        try
        {
            work();
        }
        finally
        {
            _backend.Window.EndFrame();
        }
    }

    public void Dispose()
    {
        if (_scenes.IsLoaded(SkinBakerScene.Name))
            _scenes.Unload(SkinBakerScene.Name);
        Ui.Dispose();
    }
}
