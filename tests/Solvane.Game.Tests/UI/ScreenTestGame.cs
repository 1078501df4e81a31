/*
 * Gives screen tests a running game plus a second, separate screen system they can drive freely.
 * The constructor starts the host, registers the probe templates, loads a scene for the screens
 * root, and starts a child context holding its own signal bus, tracker, probe and ScreenManager.
 * Tests then open screens through Manager or Bus, advance the host's frames, and read the results
 * from the stack, the probe or the recorded analytics. Tweens, time, input and the calendar still
 * come from the host, so running its frames moves both systems on.
 */
using ScreenIds = Solvane.UI.Core.Screens;
using System.Numerics;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.GameDate;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Sound;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens;
using Solvane.UI.Screens.InfinityToast;
using Solvane.UI.Screens.TestBase;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Utils;

namespace Solvane.Game.Tests.UI;

/// <summary>
/// The game started headlessly with consent already given, and a screen system of its own beside the game's: its
/// own signal bus, screens root and screen list (probe screens and the game's real templates), with everything the
/// game reports going to a recording analytics.
/// </summary>
public sealed class ScreenTestGame : IDisposable
{
    public const string PlainTemplate = "Test/Plain";
    public const string PopUpTemplate = "Test/PopUp";
    public const string Home = "Home";

    /// <summary>
    /// Many ids share the plain template so that stacks can be built without real screens. The last
    /// four point at templates that are deliberately malformed, for tests of how opening copes with
    /// them.
    /// </summary>
    public static readonly ScreenDefinition[] Definitions =
    [
        new(Home, PlainTemplate, false),
        new(ScreenIds.MainMenu, PlainTemplate, true),
        new("A", PlainTemplate, true),
        new("B", PlainTemplate, false),
        new("C", PlainTemplate, true),
        new("PopUp", PopUpTemplate, true),
        new(ScreenIds.FilmCreation_Exp, PlainTemplate, true),
        new(ScreenIds.Research, PlainTemplate, true),
        new(ScreenIds.Toast, ToastTemplate.ToastPath, true),
        new(ScreenIds.ImageToast, ToastTemplate.ImageToastPath, true),
        new(ScreenIds.TextApplyDialogueToast, ToastTemplate.TextApplyDialogueToastPath, true),
        new(ScreenIds.InfinityToast, InfinityToastTemplate.Path, true),
        new(ScreenIds.TestScreen, TestBaseScreenTemplate.Path, true),
        new("NoContext", "Test/NoContext", true),
        new("NoView", "Test/NoView", true),
        new("NoViewModel", "Test/NoViewModel", true),
        new("TwoHeaders", "Test/TwoHeaders", true),
    ];

    private const string SceneName = "ScreenTests";

    public ScreenTestGame(string homeScreenId = Home)
    {
        // Analytics and Probe are set by property initialisers, which run before this body, so
        // they can already be handed to installers here. The same recorder receives both the
        // game's reports and those of the Tracker below.
        Host = new TestGameHost(consentAnswered: true, extraInstallers: [new RecordingAnalyticsInstaller(Analytics)]);
        Host.App.Start();
        var templates = Host.Resolve<TemplateRegistry>();
        // The pop-up and toast views take the host's TweenRunner, so their animations advance with
        // RunFrames.
        RegisterProbeTemplates(templates, Host.Resolve<TweenRunner>());
        var scenes = Host.Resolve<SceneManager>();
        // The scene has to be registered before it can be loaded by name, and the canvas name must
        // match the one passed to Find below.
        scenes.RegisterScene(SceneName, scene => UiObjects.CreateCanvas(scene, "TestScreens", 1000));
        Root = scenes.LoadAdditive(SceneName).Find("TestScreens")!;
        Tracker = new ScreenViewTracker(Analytics, Host.Resolve<EngineTime>());
        // As a child of the project context it can use the game's services, while the bindings
        // made here, such as the signal bus, belong to this screen system alone.
        Context = Host.App.ProjectContext.CreateChild(SceneName,
        [
            new InlineInstaller(c =>
            {
                c.InstallSignalBus();
                c.DeclareSignal<OpenScreenSignal>();
                c.DeclareSignal<CloseScreenSignal>();
                c.BindInstance(Tracker);
                c.BindInstance(Probe);
            }),
            new SoundInstaller(),
            new ScreenSystemInstaller(Root, Definitions, homeScreenId),
        ]);
        Context.Start();
        Manager = Context.Resolve<ScreenManager>();
        // Drops the sounds played during start-up, so a test sees only those it causes itself.
        Host.Backend.Audio.ClearPlayed();
        // The game's own start-up (the first-launch message) reports its screens too; these tests follow only theirs.
        Analytics.Clear();
    }

    public TestGameHost Host { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public ScreenViewTracker Tracker { get; }

    public ScreenProbe Probe { get; } = new();

    public Context Context { get; }

    public ScreenManager Manager { get; }

    public SceneObject Root { get; }

    /// <summary>
    /// Resolved from the child context, not the host: a signal fired here reaches this screen
    /// system's bus rather than the game's own.
    /// </summary>
    public SignalBus Bus => Context.Resolve<SignalBus>();

    public GameDateService Calendar => Host.Resolve<GameDateService>();

    public UiTestInput Input => Host.Input;

    /// <summary>
    /// A copy in the order of OpenScreens, so a list taken before an action stays as it was for
    /// comparison afterwards.
    /// </summary>
    public IReadOnlyList<string> Ids => Manager.OpenScreens.Select(s => s.Def.Id).ToArray();

    /// <summary>The "screen_view" reports of this screen system so far, as screen and open type.</summary>
    public IReadOnlyList<string> Views => Analytics.Events
        .Where(e => e.Name == AnalyticsEvents.ScreenView)
        .Select(e => $"{e["screen"]} {e["open_type"]}")
        .ToArray();

    /// <summary>
    /// Assumes at least one open screen; with an empty stack this yields null despite its type.
    /// </summary>
    public ScreenManager.ScreenInstance Top => Manager.TopScreen!;

    public T ViewOf<T>(ScreenManager.ScreenInstance screen)
        where T : class => (T)screen.View;

    /// <summary>
    /// Works only for screens on the probe templates; a real toast's view model fails the cast.
    /// </summary>
    public ProbeScreenViewModel ModelOf(ScreenManager.ScreenInstance screen) => (ProbeScreenViewModel)screen.ViewModel;

    /// <summary>Whether the screen's canvas takes input: its raycaster on and its group interactable.</summary>
    public static bool HasInput(ScreenManager.ScreenInstance screen)
    {
        // The canvas must sit on the screen's root object, with the raycaster and the group beside
        // it.
        var canvas = screen.Root.GetComponent<Canvas>()!;
        return canvas.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled && canvas.SceneObject.GetComponent<CanvasGroup>()!.Interactable;
    }

    public static int OrderOf(ScreenManager.ScreenInstance screen) => screen.Root.GetComponent<Canvas>()!.SortingOrder;

    public void RunFrames(int count) => Host.RunFrames(count);

    /// <summary>Opens a screen and runs the frames its appearing takes.</summary>
    public ScreenManager.ScreenInstance OpenAndSettle(string id, IScreenParams? parameters = null)
    {
        Manager.Open(id, parameters, null);
        RunFrames(10);
        // Returns whatever is on top after ten frames. If the open was refused, or the screen
        // opened another one meanwhile, that is not the screen asked for, so check its id where it
        // matters.
        return Top;
    }

    public void Dispose()
    {
        // The child context goes first, because it relies on services owned by the host.
        Context.Dispose();
        Host.Dispose();
    }

    private static void RegisterProbeTemplates(TemplateRegistry templates, TweenRunner tweens)
    {
        ScreenTemplates.Register(templates, PlainTemplate, parent => ProbeTemplate(parent, "Plain", root => new ProbeScreenView { Canvases = [root.GetComponent<Canvas>()] }));
        ScreenTemplates.Register(templates, PopUpTemplate, parent => ProbeTemplate(parent, "PopUp", root => new ProbePopUpView(tweens)
        {
            Canvases = [root.GetComponent<Canvas>()],
            Background = root.Find("Backdrop")!.GetComponent<CanvasGroup>(),
            Window = root.Find("Window")!.GetComponent<RectTransform>(),
        }));
        // Adds another ToastHeaderView to a toast frame, so the template carries more than one
        // header.
        ScreenTemplates.Register(templates, "Test/TwoHeaders", parent =>
        {
            var frame = new ToastFrame(parent, "TwoHeaders");
            var copy = UiBuilder.Text(frame.Window.SceneObject, "Second header", UiStyle.Heading);
            copy.SceneObject.AddComponent(new ToastHeaderView { Lse = copy });
            return frame.Finish(new ToastView(tweens) { Frame = frame });
        });
        // A bare screen root: neither a view nor a TemplateContext.
        ScreenTemplates.Register(templates, "Test/NoContext", parent => UiBuilder.ScreenRoot(parent, "NoContext").SceneObject);
        // Has a TemplateContext but no view component.
        ScreenTemplates.Register(templates, "Test/NoView", parent =>
        {
            var root = UiBuilder.ScreenRoot(parent, "NoView").SceneObject;
            root.AddComponent(new TemplateContext());
            return root;
        });
        // Has a view and a context, but the context installs nothing, so no ProbeScreenViewModel
        // is bound for the view.
        ScreenTemplates.Register(templates, "Test/NoViewModel", parent =>
        {
            var root = UiBuilder.ScreenRoot(parent, "NoViewModel").SceneObject;
            root.AddComponent(new ProbeScreenView());
            root.AddComponent(new TemplateContext());
            return root;
        });
    }

    private static SceneObject ProbeTemplate<TView>(SceneObject parent, string name, Func<SceneObject, TView> view)
        where TView : ViewBase<ProbeScreenViewModel>, IView
    {
        var root = UiBuilder.ScreenRoot(parent, name).SceneObject;
        UiBuilder.Backdrop(root);
        var window = UiObjects.CreateChild(root, "Window", new Vector2(600, 400));
        window.SceneObject.AddComponent(new RoundedBox());
        _ = new UiButton(window.SceneObject, "Close", UiStyle.PrimaryButton, minWidth: 200f);
        // The view is created after the backdrop and the window because the pop-up's factory looks
        // both up by name on this root.
        root.AddComponent(view(root));
        // Each instance gets its own context, which pairs the view type with ProbeScreenViewModel.
        root.AddComponent(new TemplateContext(new InlineInstaller(c => MVVMInstaller.Install<TView, ProbeScreenViewModel>(c))));
        return root;
    }
}
