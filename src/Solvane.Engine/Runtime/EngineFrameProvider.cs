using R3;

namespace Solvane.Engine.Runtime;

/// <summary>
/// R3's frame source driven by the game loop. The count goes up as each frame begins and the work items run in the
/// update phase, so an <c>Observable.NextFrame</c> subscribed at any point of frame N emits in frame N + 1.
/// </summary>
public sealed class EngineFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _incoming = [];
    private readonly Lock _gate = new();
    private readonly IEngineLog _log;
    private long _frameCount;

    internal EngineFrameProvider(IEngineLog log)
    {
        _log = log;
    }

    /// <summary>Work items waiting for their next frame.</summary>
    public int RegisteredCount
    {
        get
        {
            lock (_gate)
                return _items.Count + _incoming.Count;
        }
    }

    public override long GetFrameCount() => Interlocked.Read(ref _frameCount);

    /// <summary>Safe from any thread; an item registered while the items run waits for the next frame.</summary>
    public override void Register(IFrameRunnerWorkItem callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        lock (_gate)
            _incoming.Add(callback);
    }

    internal void BeginFrame() => Interlocked.Increment(ref _frameCount);

    internal void RunItems()
    {
        lock (_gate)
        {
            _items.AddRange(_incoming);
            _incoming.Clear();
        }

        var frame = GetFrameCount();
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            bool keep;
            try
            {
                keep = item.MoveNext(frame);
            }
            catch (Exception exception)
            {
                _log.Exception(exception, "R3 frame work item");
                keep = false;
            }

            if (keep)
                _items[kept++] = item;
        }

        _items.RemoveRange(kept, _items.Count - kept);
    }
}
