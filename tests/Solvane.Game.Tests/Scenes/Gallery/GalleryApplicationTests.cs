/*
 * Runs the widget gallery headlessly and checks that its board is built, draws within a sane
 * number of commands and answers clicks on buttons, links and switches. The constructor starts the
 * gallery and runs three frames before each test. Frames are driven by hand: RunFrame polls the
 * input and then steps the loop by a sixtieth of a second, and the UI input helper uses the same
 * method. Widgets are found by their path under the board, so renaming an object in the scene
 * breaks the lookups here.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Scenes.Gallery;

namespace Solvane.Game.Tests.Scenes.Gallery;

public sealed class GalleryApplicationTests : IDisposable
{
    private const string Root = "Gallery";

    private readonly MemoryLog _log = new();
    private readonly HeadlessBackend _backend = new(assetsDirectory: TestGameHost.GameAssetsDirectory);
    private readonly GalleryApplication _gallery;
    private readonly UiTestInput _input;

    public GalleryApplicationTests()
    {
        _gallery = new GalleryApplication(_backend, _log, TestGameHost.GameAssetsDirectory);
        _gallery.Start();
        _input = new UiTestInput(_gallery.Ui, _backend.Input, RunFrame);
        // The first test expects exactly this many rendered frames, so the two numbers must change
        // together.
        RunFrames(3);
    }

    public void Dispose() => _gallery.Dispose();

    /// <summary>
    /// Looked up anew at each use. Single throws unless exactly one object of each name exists.
    /// </summary>
    private SceneObject Canvas => _gallery.Scene!.RootObjects.Single(o => o.Name == Root).Children.Single(o => o.Name == "Board");

    [Fact]
    public void Gallery_BuildsEveryWidgetAndDrawsWithoutErrors()
    {
        var content = _input.Find(Canvas, "Scroll/View/Viewport/Content");

        Assert.Equal(GalleryScene.ScrollItemCount, content.Children.Count);
        Assert.Equal(6, _input.Find(Canvas, "Buttons").GetComponentsInChildren<Button>().Count);
        Assert.Equal(3, _input.Find(Canvas, "Controls").GetComponentsInChildren<Toggle>().Count);
        Assert.Equal(3, _input.Find(Canvas, "Controls").GetComponentsInChildren<Slider>().Count);
        Assert.Equal(2, _input.Find(Canvas, "Input").GetComponentsInChildren<InputField>().Count);
        Assert.True(_input.Find(Canvas, "Input/Studio name").GetComponent<InputField>()!.IsFocused);
        Assert.Equal(3, _backend.DrawLists.FramesRendered);

        // The 500 rows are clipped to the few that show; the list stays a few hundred commands.
        Assert.InRange(_backend.DrawLists.LastCommandCount, 100, 600);
        Assert.Empty(_log.OfLevel(LogLevel.Exception));
        Assert.Empty(_log.OfLevel(LogLevel.Error));
    }

    [Fact]
    public void OpenPopUpButton_ShowsTheWindowOnItsBackdrop_AndCancelTakesItAway()
    {
        var modal = _input.Find(Canvas, "Modal");
        Assert.False(modal.ActiveSelf);

        _input.Click(Canvas, "Buttons/Button 5");
        // Thirty frames are half a second of game time, enough for the window to finish appearing;
        // the alpha below must have reached 1 to three decimals.
        RunFrames(30);

        Assert.True(modal.ActiveSelf);
        Assert.Equal(1f, modal.GetComponent<CanvasGroup>()!.Alpha, 3);

        _input.Click(modal, "Holder/Window/Cancel");
        RunFrames(30);

        Assert.False(modal.ActiveSelf);
    }

    [Fact]
    public void ClickOnARichTextLink_NamesTheLink_AndClicksBesideItDoNot()
    {
        var label = _input.Find(Canvas, "Rich text/English").GetComponent<TextLabel>()!;
        var status = _input.Find(Canvas, "Status").GetComponent<TextLabel>()!;
        var link = Assert.Single(label.Layout.LinkAreas.ToArray());

        // This click must come first: once the link has been clicked the status names the guide,
        // and the check that it does not would fail.
        ClickAt(label, 4, 4);
        Assert.DoesNotContain("guide", status.Text, StringComparison.Ordinal);

        // Aims at the middle of the link's area, given in the same box coordinates that ClickAt
        // takes.
        ClickAt(label, link.X + link.Width / 2, link.Y + link.Height / 2);
        Assert.Contains("“guide”", status.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Switches_FlipAndTheLockedOneStays()
    {
        var music = _input.Find(Canvas, "Controls/Switch 1").GetComponent<Toggle>()!;
        var locked = _input.Find(Canvas, "Controls/Switch 3").GetComponent<Toggle>()!;

        _input.Click(music.SceneObject);
        _input.Click(locked.SceneObject);

        Assert.False(music.IsOn);
        Assert.True(locked.IsOn);
        // The knob must have moved as well, so the drawn switch agrees with its flag.
        Assert.Equal(new Vector2(4, -4), _input.Find(music.SceneObject, "Track/Knob").GetComponent<RectTransform>()!.AnchoredPosition);
    }

    /// <summary>
    /// Clicks a point given in the label's box, measured right and down from its top left corner.
    /// The rect's y grows upwards, so boxY is taken from YMax: in a box with YMax 20, a boxY of 4
    /// gives y = 16. The point then goes from local to world to screen space.
    /// </summary>
    private void ClickAt(TextLabel label, float boxX, float boxY)
    {
        var rect = label.RectTransform.Rect;
        var world = label.RectTransform.TransformPoint(new Vector2(rect.X + boxX, rect.YMax - boxY));
        var screen = _gallery.Ui.WorldToScreen(world);
        _backend.Input.MoveMouse(screen.X, screen.Y);
        _backend.Input.WaitFrame();
        _backend.Input.PressMouse(MouseButton.Left);
        _backend.Input.WaitFrame();
        _backend.Input.ReleaseMouse(MouseButton.Left);
        // Move, press and release were set apart by WaitFrame, so several frames must run before
        // the click has had its whole effect.
        RunFrames(4);
    }

    private void RunFrame()
    {
        // Input is polled before the loop steps, so that the frame acts on the newest state.
        _backend.Input.Poll();
        _gallery.Loop.RunFrame(1f / 60f);
    }

    private void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            RunFrame();
    }
}
