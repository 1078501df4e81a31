namespace Solvane.Engine.Platform;

/// <summary>The backend of tests and batch runs: no window, no device, deterministic.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public HeadlessBackend(int width = HeadlessWindow.DefaultWidth, int height = HeadlessWindow.DefaultHeight)
    {
        Window = new HeadlessWindow(width, height);
        Screen = new HeadlessScreenInfo(Window);
    }

    public HeadlessWindow Window { get; }

    public HeadlessInput Input { get; } = new();

    public HeadlessRenderer Renderer { get; } = new();

    public HeadlessAudio Audio { get; } = new();

    public HeadlessScreenInfo Screen { get; }

    public RecordingLinkOpener Links { get; } = new();

    IWindow IPlatformBackend.Window => Window;

    IInput IPlatformBackend.Input => Input;

    IRenderer IPlatformBackend.Renderer => Renderer;

    IAudioBackend IPlatformBackend.Audio => Audio;

    IScreenInfo IPlatformBackend.Screen => Screen;

    ILinkOpener IPlatformBackend.Links => Links;

    public void Dispose()
    {
    }
}
