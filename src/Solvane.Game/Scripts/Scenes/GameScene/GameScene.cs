/*
 * Start gathers the UI resources from the project context, registers the screen templates, reads
 * the screen settings against them, loads the scene with its canvas, and starts a child context
 * whose last installer decides what opens first. Each step uses the results of earlier ones, so
 * the order matters. Dispose takes the context down before the scene its screens live in. Context
 * throws before Start has created it and again after Dispose.
 */
using Solvane.Core;
using Solvane.Engine.Animation;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Sound;
using Solvane.Testing;
using Solvane.UI.Components;
using Solvane.UI.Components.Characters;
using Solvane.UI.Core;
using Solvane.UI.Screens;
using Solvane.UI.Screens.Studio.Rooms;
using Solvane.UI.Utils;

namespace Solvane.Scenes.GameScene;

/// <summary>
/// The game scene: one canvas that every screen opens under, and the scene's container with the sound effects, the
/// screen system and the start-up. A developer run given a screen id opens that screen instead of the start-up.
/// </summary>
public sealed class GameScene : IDisposable
{
    public const string SceneName = "GameScene";
    public const string ScreensRootName = "Screens";

    private readonly ProjectContext _project;
    private readonly GameApplicationSettings _settings;
    private readonly Task<AnimationLibrary>? _employeeClips;
    private Context? _context;
    private Scene? _scene;

    /// <param name="employeeClips">The characters' clips when the host began reading them already.</param>
    public GameScene(ProjectContext project, GameApplicationSettings settings, Task<AnimationLibrary>? employeeClips = null)
    {
        _project = project;
        _settings = settings;
        _employeeClips = employeeClips;
    }

    /// <summary>The object every screen is created under.</summary>
    public SceneObject? ScreensRoot { get; private set; }

    public Context Context => _context ?? throw new InvalidOperationException("The game scene has not started.");

    public void Start(SpriteAtlas? icons)
    {
        var templates = _project.Resolve<TemplateRegistry>();
        var resources = new UiResources(_project.Resolve<TweenRunner>(), icons, _project.Resolve<UiSystem>(), _project.Resolve<LocalizationSystem>(),
            _project.Resolve<ITextureStore>(), _settings.AssetsDirectory,
            _project.TryResolve<StudioRoomLayoutsConfig>(out var rooms) ? rooms : null)
        {
            Illustrations = IllustrationSprites.Load(_project.Resolve<ITextureStore>(), _settings.AssetsDirectory, _project.Resolve<IEngineLog>()),
        };
        ScreenTemplates.RegisterAll(templates, resources);
        var screens = ScreenSystemSettings.Load(_settings.AssetsDirectory, templates);

        var scenes = _project.Resolve<SceneManager>();
        // Dispose unloads the scene but leaves its name registered with the project's scene
        // manager, so a later GameScene in the same project finds it already there.
        if (!scenes.IsRegistered(SceneName))
            scenes.RegisterScene(SceneName, scene => UiObjects.CreateCanvas(scene, ScreensRootName));
        _scene = scenes.LoadAdditive(SceneName);
        ScreensRoot = _scene.Find(ScreensRootName);
        // A start screen wins over a studio sample level when both are set, and the sample movies
        // count only with the level. With neither, the normal start-up runs.
        Installer start = _settings.StartScreen is { } screenId ? new DeveloperScreenInstaller(screenId)
            : _settings.StudioSampleLevel is { } level ? new StudioSampleInstaller(level, _settings.StudioSampleMovies)
            : new GameSceneInstaller();
        _context = _project.CreateChild(SceneName,
        [
            new SoundInstaller(),
            new EmployeeCharactersInstaller(_employeeClips),
            new ScreenSystemInstaller(ScreensRoot!, screens.Screens, screens.HomeScreenId),
            start,
        ]);
        // Started only after the field is assigned, so code that runs during the start can already
        // read Context.
        _context.Start();
    }

    public void Dispose()
    {
        // Both fields are cleared along the way, so a second call does nothing, and a call before
        // Start is harmless.
        _context?.Dispose();
        _context = null;
        if (_scene is not null)
            _project.Resolve<SceneManager>().Unload(SceneName);
        _scene = null;
    }
}
