/*
 * Checks what reaches the crashes file when the game throws while it runs. An exception in a
 * next-frame callback is caught by the loop and the run goes on; one thrown by the window at the
 * start of a frame leaves Run and ends it. FailingBackend produces the second case and hands
 * nearly everything else to a headless backend. The tests then read the records back as JSON from
 * the data folder.
 */
using System.Text.Json;
using Solvane.Core;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics.Consent;

namespace Solvane.Game.Tests.Analytics;

public sealed class CrashReportTests
{
    /// <summary>
    /// DoNotVerify returns the path without checking that the folder exists. With a check, a
    /// missing folder would give an empty string, and the test would have no home path to look for.
    /// </summary>
    private static readonly string Profile =
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    private static string CrashesPath(string dataDirectory) => Path.Combine(dataDirectory, "analytics", "crashes.jsonl");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exception_caught_by_the_loop_is_recorded_only_with_consent(bool granted)
    {
        using var host = new TestGameHost();
        host.App.Start();
        if (granted)
            host.Resolve<AnalyticsConsent>().Set(true);
        // The message names a file in the home folder, so the record can show that this part of
        // the path is replaced by ~.
        host.App.Loop.NextFrame(() => throw new InvalidOperationException($"{Path.Combine(Profile, "notes.txt")} is locked"));

        host.App.Run(2);

        // The log receives the exception with or without consent; only the file depends on the
        // answer.
        Assert.Single(host.Log.OfLevel(LogLevel.Exception));
        var path = CrashesPath(host.DataDirectory);
        Assert.Equal(granted, File.Exists(path));
        if (!granted)
            return;
        var record = JsonDocument.Parse(Assert.Single(File.ReadAllLines(path))).RootElement;
        Assert.False(record.GetProperty("fatal").GetBoolean());
        Assert.Equal(typeof(InvalidOperationException).FullName, record.GetProperty("type").GetString());
        Assert.Equal($"~{Path.DirectorySeparatorChar}notes.txt is locked", record.GetProperty("message").GetString());
        Assert.DoesNotContain(Profile, record.GetRawText(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void An_exception_that_ends_the_run_is_recorded_as_fatal_before_the_game_shuts_down()
    {
        // The test owns this folder, because the record is read after the game has been disposed.
        var dataDirectory = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using var backend = new FailingBackend(failAtFrame: 3);
            var settings = new GameApplicationSettings(dataDirectory, TestGameHost.GameAssetsDirectory, isBatchMode: false, seed: 1);
            using (var app = new GameApplication(settings, backend, new MemoryLog(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc))))
            {
                app.Start();
                app.ProjectContext.Resolve<AnalyticsConsent>().Set(true);

                // The exception still reaches the caller with its message, so recording it must
                // not swallow it.
                var thrown = Assert.Throws<IOException>(() => app.Run(10));
                Assert.Equal("display lost", thrown.Message);
            }

            var record = JsonDocument.Parse(Assert.Single(File.ReadAllLines(CrashesPath(dataDirectory)))).RootElement;
            Assert.True(record.GetProperty("fatal").GetBoolean());
            Assert.Equal("display lost", record.GetProperty("message").GetString());
        }
        finally
        {
            if (Directory.Exists(dataDirectory))
                Directory.Delete(dataDirectory, recursive: true);
        }
    }

    /// <summary>A headless backend whose window fails to begin a frame, as a lost display would.</summary>
    private sealed class FailingBackend(int failAtFrame) : IPlatformBackend, IWindow
    {
        private readonly HeadlessBackend _inner = new(assetsDirectory: TestGameHost.GameAssetsDirectory);
        /// <summary>
        /// Counts the BeginFrame calls, including the one that fails.
        /// </summary>
        private int _frames;

        /// <summary>
        /// Returns this object and not the inner window, otherwise the game would begin its frames
        /// past the failure.
        /// </summary>
        public IWindow Window => this;

        public IInput Input => _inner.Input;

        public IRenderer Renderer => _inner.Renderer;

        public IDrawListRenderer DrawLists => _inner.DrawLists;

        public ITextureStore Textures => _inner.Textures;

        public IFontMetrics FontMetrics => _inner.FontMetrics;

        public IAudioBackend Audio => _inner.Audio;

        public IScreenInfo Screen => _inner.Screen;

        public ILinkOpener Links => _inner.Links;

        public int Width => _inner.Window.Width;

        public int Height => _inner.Window.Height;

        public bool ShouldClose => _inner.Window.ShouldClose;

        public int TargetFrameRate
        {
            get => _inner.Window.TargetFrameRate;
            set => _inner.Window.TargetFrameRate = value;
        }

        /// <summary>
        /// Fixed answers that do not ask the inner window: for the whole run the game sees a
        /// focused window that is neither minimized nor full screen.
        /// </summary>
        public bool IsFullscreen => false;

        public bool IsFocused => true;

        public bool IsMinimized => false;

        public float FrameDeltaSeconds => _inner.Window.FrameDeltaSeconds;

        public void ToggleFullscreen()
        {
        }

        public void BeginFrame()
        {
            // The count goes up before the comparison, so with 3 two frames pass through and the
            // third throws before the inner window has begun it. Only that one call fails, since
            // the test is for equality.
            if (++_frames == failAtFrame)
                throw new IOException("display lost");
            _inner.Window.BeginFrame();
        }

        public void EndFrame() => _inner.Window.EndFrame();

        public bool TakeScreenshot(string path) => false;

        public void Dispose() => _inner.Dispose();
    }
}
