using Raylib_cs;
using Solvane.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Solvane.Render.Tests.Support;

/// <summary>Hidden raylib windows for the render tests, opened and closed on the suite's render thread.</summary>
public static class TestWindow
{
    public const int Width = 320;
    public const int Height = 180;

    public static RaylibWindowOptions Options(int width = Width, int height = Height) => new()
    {
        Title = "Solvane render test",
        Width = width,
        Height = height,
        Hidden = true,
        TryInitAudio = false,
    };

    public static void SkipWithoutDisplay()
    {
        XServerKeepAlive.Ensure();
        var problem = RaylibBackend.FindDisplayProblem();
        Skip.If(problem is not null, $"No window can be opened here: {problem}.");
    }

    /// <summary>Opens a fresh hidden window on the render thread, runs the test body there, and closes the window.</summary>
    public static T Run<T>(RenderThread thread, Func<RaylibBackend, RecordingLog, T> body, int width = Width, int height = Height)
    {
        SkipWithoutDisplay();
        return thread.Run(() =>
        {
            var log = new RecordingLog();
            using var backend = new RaylibBackend(Options(width, height), log);
            return body(backend, log);
        });
    }

    /// <summary>Reads the window's last presented frame and hands it to <paramref name="read"/>.</summary>
    public static T ReadScreen<T>(Func<Image, T> read) => Inspect(RL.LoadImageFromScreen(), read);

    public static T Inspect<T>(Image image, Func<Image, T> read)
    {
        try
        {
            return read(image);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
