using System.Diagnostics;
using Solvane.Engine.Ui;

namespace Solvane.Desktop;

/// <summary>Passes the draw list on and remembers how long the drawing took: the frame benchmark's "draw calls" share.</summary>
internal sealed class TimedDrawListRenderer : IDrawListRenderer
{
    private readonly IDrawListRenderer _inner;

    public TimedDrawListRenderer(IDrawListRenderer inner)
    {
        _inner = inner;
    }

    public double LastMilliseconds { get; private set; }

    public int LastCommandCount { get; private set; }

    public void Render(DrawList drawList)
    {
        var start = Stopwatch.GetTimestamp();
        _inner.Render(drawList);
        LastMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        LastCommandCount = drawList.Count;
    }
}
