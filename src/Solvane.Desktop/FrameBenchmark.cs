using System.Diagnostics;
using System.Globalization;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Desktop;

/// <summary>
/// Times frames of a running scene with the frame cap off: our work (input, update, layout, building the draw list
/// and putting its draws into raylib's batch, with the few flushes a clip or a render texture forces) apart from the
/// driver's part (the batch handed to GL at the end of the frame, and the swap). A software GL rasterizes in that
/// second part. The first frames build font atlases and warm the JIT, so they run untimed.
/// </summary>
internal sealed class FrameBenchmark
{
    public const int WarmUpFrames = 30;

    private readonly List<double> _work = [];
    private readonly List<double> _drawCalls = [];
    private readonly List<double> _swap = [];

    public int Frames => _work.Count;

    public IReadOnlyList<double> WorkMilliseconds => _work;

    public IReadOnlyList<double> SwapMilliseconds => _swap;

    /// <summary>Runs the frames the way the game host does, timing each part; stops early when the window closes.</summary>
    public void Run(IPlatformBackend backend, GameLoop loop, TimedDrawListRenderer renderer, int frames)
    {
        var window = backend.Window;
        window.TargetFrameRate = 0;
        for (var i = 0; i < WarmUpFrames + frames && !window.ShouldClose; i++)
        {
            var start = Stopwatch.GetTimestamp();
            backend.Input.Poll();
            window.BeginFrame();
            loop.RunFrame(window.FrameDeltaSeconds);
            var drawn = Stopwatch.GetTimestamp();
            window.EndFrame();
            var swapped = Stopwatch.GetTimestamp();
            if (i < WarmUpFrames)
                continue;
            _work.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
            _drawCalls.Add(renderer.LastMilliseconds);
            _swap.Add(Stopwatch.GetElapsedTime(drawn, swapped).TotalMilliseconds);
        }
    }

    public string Report(int width, int height, int commands) => string.Create(CultureInfo.InvariantCulture,
        $"""
        bench: {Frames} frames at {width}x{height} ({commands} draw commands a frame), after {WarmUpFrames} untimed
          our work (update, layout, draw list, draw calls): median {FrameStatistics.Median(_work):0.000} ms, p95 {FrameStatistics.Percentile(_work, 95):0.000} ms
            of which issuing draw calls:                  median {FrameStatistics.Median(_drawCalls):0.000} ms, p95 {FrameStatistics.Percentile(_drawCalls, 95):0.000} ms
          driver (final flush and swap):                  median {FrameStatistics.Median(_swap):0.000} ms, p95 {FrameStatistics.Percentile(_swap, 95):0.000} ms
        """);
}
