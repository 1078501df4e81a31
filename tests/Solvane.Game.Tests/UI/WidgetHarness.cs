using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.Game.Tests.UI;

/// <summary>
/// A loop with a UI system over a 1920×1080 headless window (one canvas unit is one pixel), a canvas in a loaded
/// scene, a tween runner and the test input API, run at 60 Hz by hand.
/// </summary>
internal sealed class WidgetHarness : IDisposable
{
    public const float Frame60 = 1f / 60f;

    public WidgetHarness()
    {
        Backend = new HeadlessBackend(1920, 1080);
        Loop = new GameLoop(Log);
        Scenes = new SceneManager(Loop);
        Ui = new UiSystem(Loop, Backend.Window, Backend.Input, fontMetrics: Backend.FontMetrics);
        Tweens = new TweenRunner(Loop);
        Scenes.RegisterScene("Ui", _ => { });
        Scene = Scenes.LoadAdditive("Ui");
        Input = new UiTestInput(Ui, Backend.Input, RunFrame);
        Canvas = UiObjects.CreateCanvas(Scene, "Canvas");
    }

    public MemoryLog Log { get; } = new();

    public HeadlessBackend Backend { get; }

    public GameLoop Loop { get; }

    public SceneManager Scenes { get; }

    public Scene Scene { get; }

    public UiSystem Ui { get; }

    public TweenRunner Tweens { get; }

    public UiTestInput Input { get; }

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>A child placed by its top-left corner in y-down pixels, as on screen.</summary>
    public static RectTransform Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiObjects.CreateChild(parent, name).PlaceTopLeft(x, y, width, height);

    public static InputField Field(SceneObject parent, string name, float x, float y, float width = 400, float height = 80)
    {
        var box = Box(parent, name, x, y, width, height).SceneObject;
        var face = box.AddComponent(new Image());
        var label = Box(box, "Text", 0, 0, width, height).SceneObject.AddComponent(new TextLabel { FontSize = 30 });
        return box.AddComponent(new InputField { TargetGraphic = face, TextComponent = label });
    }

    public void RunFrame()
    {
        Backend.Input.Poll();
        Loop.RunFrame(Frame60);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }

    public void Dispose()
    {
        Tweens.Dispose();
        Ui.Dispose();
    }
}
