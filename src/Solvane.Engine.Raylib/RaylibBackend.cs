using Raylib_cs;
using Solvane.Engine.Platform;
using Solvane.Engine.Raylib.Drawing;
using Solvane.Engine.Raylib.Fonts;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>
/// The desktop backend: one raylib window with its input, drawing and audio. Raylib keeps one window per process, and
/// all of this must be created, used and disposed on one thread.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private readonly RaylibWindow _window;
    private readonly RaylibAudio _audio;
    private readonly FontAtlasCache _fonts;
    private readonly RaylibTextureStore _textures;
    private bool _disposed;

    public RaylibBackend(RaylibWindowOptions options, IEngineLog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Height);
        var assets = options.AssetsDirectory ?? Path.Combine(AppContext.BaseDirectory, "assets");

        // The fonts and the glyph set are plain files read into new objects, so they are read on another thread while
        // the window and its GL open, which takes the longest part of a start; a missing or damaged file still stops
        // start-up with its name (then with the window closed again).
        var fontsRead = Task.Run(() => ReadFonts(assets));
        var problem = FindDisplayProblem();
        if (problem is not null)
            throw new InvalidOperationException($"The Raylib window cannot be opened: {problem}.");
        if (RL.IsWindowReady())
            throw new InvalidOperationException("A Raylib window is already open; raylib allows one per process.");

        // Raylib's start-up chatter would drown our own log; its warnings still come through.
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(FlagsFor(options));
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Raylib could not open its window; its warnings above say why.");

        try
        {
            // Escape is the game's back key, never a way out.
            RL.SetExitKey(KeyboardKey.Null);

            // Everything is flat and drawn back to front; the UI's quads and triangles come in either winding.
            Rlgl.DisableBackfaceCulling();

            var (family, glyphs) = fontsRead.GetAwaiter().GetResult();
            var pass = new WindowPass();
            _window = new RaylibWindow(log, options.TargetFrameRate, pass);
            _fonts = new FontAtlasCache(family, glyphs);
            _textures = new RaylibTextureStore(assets);
            DrawListRenderer = new RaylibDrawListRenderer(_textures, _fonts, pass);
            Input = new RaylibInput(_window);
            Renderer = new RaylibRenderer(_fonts, pass);
            Screen = new RaylibScreenInfo(_window);
            Links = new SystemLinkOpener(log);
            _audio = new RaylibAudio(options.TryInitAudio, log, assets);
        }
        catch
        {
            // Nobody gets a backend to dispose, so the window would stay open and block the next one.
            RL.CloseWindow();
            throw;
        }
    }

    public IWindow Window => _window;

    public IInput Input { get; }

    public IRenderer Renderer { get; }

    public IAudioBackend Audio => _audio;

    /// <summary>Draws the UI's draw list each frame.</summary>
    public RaylibDrawListRenderer DrawListRenderer { get; }

    /// <summary>Pictures and render textures on the GPU, behind the draw list's texture handles.</summary>
    public RaylibTextureStore Textures => _textures;

    /// <summary>The game's font family; its metrics are what the text layout measures with.</summary>
    public FontFamily Fonts => _fonts.Family;

    IDrawListRenderer IPlatformBackend.DrawLists => DrawListRenderer;

    ITextureStore IPlatformBackend.Textures => _textures;

    IFontMetrics IPlatformBackend.FontMetrics => _fonts.Family;

    /// <summary>The per-size font atlases (for diagnostics: how many were built).</summary>
    public FontAtlasCache FontAtlases => _fonts;

    public IScreenInfo Screen { get; }

    public ILinkOpener Links { get; }

    /// <summary>
    /// Why no window can be opened here, or null when one can. Raylib's window init ends the process when it finds no
    /// display, so callers (the desktop host, the render tests) ask first.
    /// </summary>
    public static string? FindDisplayProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // The raylib build we ship speaks X11 only, so a Wayland session needs XWayland's DISPLAY.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY and WAYLAND_DISPLAY are unset)"
                : "only a Wayland display is set (WAYLAND_DISPLAY) and raylib needs an X display (DISPLAY)";
        }

        return X11Display.CanOpen(out var problem) ? null : problem;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _window.EnsureOwnerThread();
        _disposed = true;
        _audio.Dispose();

        // GPU objects go while their context still exists.
        DrawListRenderer.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        RL.CloseWindow();
    }

    private static (FontFamily Family, GlyphSet Glyphs) ReadFonts(string assets)
    {
        var family = FontFamily.LoadGameFonts(Path.Combine(assets, "fonts"));
        var glyphs = new GlyphSet();
        glyphs.AddStringTables(Path.Combine(assets, "localization"));
        return (family, glyphs);
    }

    private static ConfigFlags FlagsFor(RaylibWindowOptions options)
    {
        // No high-DPI flag: its mouse and scissor scaling is off, and our canvas scaler does that job.
        var flags = ConfigFlags.Msaa4xHint;
        if (options.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        if (options.Hidden)
            flags |= ConfigFlags.HiddenWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        return flags;
    }
}
