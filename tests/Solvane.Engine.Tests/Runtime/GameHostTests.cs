/*
 * Checks the host that ties a platform backend to the game loop. For each frame it polls input,
 * passes the window's delta to the loop and presents the result, until the frame limit or a close
 * request ends the run. A headless backend stands in for the real window, so frame timing follows
 * the target rate. The failing backend at the end separates errors inside the loop, which are
 * logged, from those outside it, which reach the caller.
 */
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Runtime;

public sealed class GameHostTests
{
    private readonly LoopHarness _harness = new();
    private readonly HeadlessBackend _backend = new();
    private readonly GameHost _host;

    public GameHostTests()
    {
        // Built in the constructor because a field initializer cannot refer to other instance
        // fields. The tests change the same loop and backend that the host holds.
        _host = new GameHost(_backend, _harness.Loop, _harness.Log);
    }

    [Fact]
    public void Run_stops_at_the_frame_limit_and_feeds_the_window_delta_to_the_loop()
    {
        // At 50 frames a second the headless window reports a delta of 0.02 s, so 100 frames make
        // 2 s of real time.
        _harness.Loop.TargetFrameRate = 50;

        var frames = _host.Run(100);

        Assert.Equal(100, frames);
        Assert.Equal(50, _backend.Window.TargetFrameRate);
        Assert.Equal(0.02f, _harness.Loop.Time.UnscaledDeltaTime);
        Assert.Equal(2.0, _harness.Loop.Time.RealTimeSinceStartup, 4);
        Assert.Equal(100, _backend.Window.FramesPresented);
    }

    [Fact]
    public void Run_stops_after_the_frame_in_which_the_window_asked_to_close()
    {
        _harness.Loop.AddPhaseHandler(LoopPhase.Update, () =>
        {
            if (_harness.Loop.Time.FrameCount == 7)
                _backend.Window.RequestClose();
        });

        // With no frame limit, the close request is what ends this run. The frame that made the
        // request is completed and counted.
        var frames = _host.Run(null);

        Assert.Equal(7, frames);
        // After the close request a further call returns false without running the loop, so the
        // frame count stays at 7.
        Assert.False(_host.RunFrame());
        Assert.Equal(7, _harness.Loop.Time.FrameCount);
    }

    [Fact]
    public void Input_is_polled_before_the_frame_runs()
    {
        var pressedSeen = new List<bool>();
        _harness.Loop.AddPhaseHandler(LoopPhase.Input, () => pressedSeen.Add(_backend.Input.IsMousePressed(MouseButton.Left)));

        _backend.Input.PressMouse(MouseButton.Left);
        _host.RunFrame();
        _host.RunFrame();

        // A press is visible for one frame only. Seeing it in the Input phase of the first frame
        // shows that polling came before the loop ran.
        Assert.Equal([true, false], pressedSeen);
    }

    [Fact]
    public void Exceptions_inside_the_loop_stay_there()
    {
        _harness.Loop.AddPhaseHandler(LoopPhase.Draw, () => throw new InvalidOperationException("draw failed"));

        // A failing handler neither ends the run nor gets removed, so three frames give three
        // logged exceptions.
        Assert.Equal(3, _host.Run(3));
        Assert.Equal(3, _harness.Exceptions.Count);
    }

    [Fact]
    public void An_exception_outside_the_loop_propagates()
    {
        var host = new GameHost(new FailingBackend(), _harness.Loop, _harness.Log);

        Assert.Throws<IOException>(() => host.Run(1));
    }

    [Fact]
    public void Run_installs_the_loop_context_for_its_frames_only()
    {
        // The context belongs to the calling thread, so Run has to put the earlier one back.
        // Otherwise later awaits on this thread would post to a loop that no longer runs.
        var before = SynchronizationContext.Current;
        SynchronizationContext? during = null;
        _harness.Loop.AddPhaseHandler(LoopPhase.Draw, () => during = SynchronizationContext.Current);

        _host.Run(1);

        Assert.Same(_harness.Loop.Dispatcher.SynchronizationContext, during);
        Assert.Same(before, SynchronizationContext.Current);
    }

    /// <summary>
    /// Passes everything but Input to a working headless backend, so that polling is the only thing
    /// that can fail.
    /// </summary>
    private sealed class FailingBackend : IPlatformBackend
    {
        private readonly HeadlessBackend _inner = new();

        public IWindow Window => _inner.Window;

        public IInput Input => new FailingInput();

        public IRenderer Renderer => _inner.Renderer;

        public IAudioBackend Audio => _inner.Audio;

        public IScreenInfo Screen => _inner.Screen;

        public ILinkOpener Links => _inner.Links;

        public IDrawListRenderer DrawLists => _inner.DrawLists;

        public ITextureStore Textures => _inner.Textures;

        public IFontMetrics FontMetrics => _inner.FontMetrics;

        public void Dispose() => _inner.Dispose();
    }

    private sealed class FailingInput : IInput
    {
        public float MouseX => 0;

        public float MouseY => 0;

        public float WheelDelta => 0;

        public IReadOnlyList<char> TypedCharacters => [];

        public string? PastedText => null;

        /// <summary>
        /// The host polls outside the loop's own exception handling, so this exception leaves Run
        /// instead of being logged.
        /// </summary>
        public void Poll() => throw new IOException("device lost");

        public bool IsMouseDown(MouseButton button) => false;

        public bool IsMousePressed(MouseButton button) => false;

        public bool IsMouseReleased(MouseButton button) => false;

        public bool IsKeyDown(Key key) => false;

        public bool IsKeyPressed(Key key) => false;
    }
}
