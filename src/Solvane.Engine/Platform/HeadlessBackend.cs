/*
 * Bundles the headless window, input, renderers, audio, textures, fonts, screen and links into one
 * backend. Tests script and inspect the parts through the concrete properties, while engine code
 * reaches the same instances through IPlatformBackend, so what one side does the other sees. The
 * parts live as long as the backend and are not replaced.
 */
using Solvane.Engine.Text;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Platform;

/// <summary>The backend of tests and batch runs: no window, no device, deterministic.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    /// <param name="assetsDirectory">Where pictures and sounds are looked up (sizes and lengths are read from the files).</param>
    public HeadlessBackend(int width = HeadlessWindow.DefaultWidth, int height = HeadlessWindow.DefaultHeight, string assetsDirectory = "")
    {
        Window = new HeadlessWindow(width, height);
        // The window has to be created first, because the screen info is built over that same
        // instance.
        Screen = new HeadlessScreenInfo(Window);
        Textures = new HeadlessTextureStore(assetsDirectory);
        Audio = new HeadlessAudio(assetsDirectory);
    }

    public HeadlessWindow Window { get; }

    public HeadlessInput Input { get; } = new();

    public HeadlessRenderer Renderer { get; } = new();

    public HeadlessAudio Audio { get; }

    public HeadlessDrawListRenderer DrawLists { get; } = new();

    public HeadlessTextureStore Textures { get; }

    public HeadlessFontMetrics FontMetrics { get; } = new();

    public HeadlessScreenInfo Screen { get; }

    public RecordingLinkOpener Links { get; } = new();

    /// <summary>
    /// Explicit implementations let the public properties keep their headless types.
    /// </summary>
    IWindow IPlatformBackend.Window => Window;

    IInput IPlatformBackend.Input => Input;

    IRenderer IPlatformBackend.Renderer => Renderer;

    IAudioBackend IPlatformBackend.Audio => Audio;

    IDrawListRenderer IPlatformBackend.DrawLists => DrawLists;

    ITextureStore IPlatformBackend.Textures => Textures;

    IFontMetrics IPlatformBackend.FontMetrics => FontMetrics;

    IScreenInfo IPlatformBackend.Screen => Screen;

    ILinkOpener IPlatformBackend.Links => Links;

    public void Dispose()
    {
    }
}
