using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

/// <summary>
/// A loop with a UI system over a headless backend (1920×1080 unless told otherwise, so one canvas unit is one pixel),
/// one loaded scene and the test input API, run at 60 Hz by hand.
/// </summary>
internal sealed class UiHarness : IDisposable
{
    public const float Frame60 = 1f / 60f;

    public UiHarness(int width = 1920, int height = 1080, IDrawListRenderer? renderer = null)
    {
        Backend = new HeadlessBackend(width, height);
        Loop = new GameLoop(Log);
        Scenes = new SceneManager(Loop);
        Ui = new UiSystem(Loop, Backend.Window, Backend.Input, renderer);
        Scenes.RegisterScene("Ui", _ => { });
        Scene = Scenes.LoadAdditive("Ui");
        Input = new UiTestInput(Ui, Backend.Input, RunFrame);
    }

    public MemoryLog Log { get; } = new();

    public HeadlessBackend Backend { get; }

    public GameLoop Loop { get; }

    public SceneManager Scenes { get; }

    public Scene Scene { get; }

    public UiSystem Ui { get; }

    public UiTestInput Input { get; }

    public DrawList DrawList => Ui.DrawList;

    public IReadOnlyList<LogEntry> Exceptions => Log.OfLevel(LogLevel.Exception);

    public Canvas Canvas(string name = "Canvas", int sortingOrder = 0) => UiObjects.CreateCanvas(Scene, name, sortingOrder);

    /// <summary>A child placed by its top-left corner in y-down pixels, as on screen.</summary>
    public static RectTransform Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        UiObjects.CreateChild(parent, name).PlaceTopLeft(x, y, width, height);

    public static Image ImageBox(SceneObject parent, string name, float x, float y, float width, float height, Color? color = null)
    {
        var rect = Box(parent, name, x, y, width, height);
        return rect.SceneObject.AddComponent(new Image { Color = color ?? new Color(255, 255, 255) });
    }

    public static Button ButtonBox(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var image = ImageBox(parent, name, x, y, width, height);
        return image.SceneObject.AddComponent(new Button { TargetGraphic = image });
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

    /// <summary>The commands of one kind in the last draw list, in order.</summary>
    public List<DrawCommand> Commands(DrawCommandKind kind)
    {
        var found = new List<DrawCommand>();
        foreach (var command in DrawList.Commands)
        {
            if (command.Kind == kind)
                found.Add(command);
        }

        return found;
    }

    public static Vector2 Screen(float x, float y) => new(x, y);

    public void Dispose() => Ui.Dispose();
}
