/*
 * Drives enumerator-based sequences through their waits. Start runs a first step at once; after
 * that Advance resumes the sequences whose wait IsDue reports as over. Step moves the enumerator
 * and stores the yielded wait on the handle as a target, which IsDue later compares with the clock
 * or frame count. Ending goes through IsRunning first and Release second, so a handle can be
 * stopped while its enumerator still has to be disposed.
 */
namespace Solvane.Engine.Runtime;

/// <summary>
/// Runs coroutine-like sequences: enumerators that yield <see cref="SequenceStep"/> waits. Advanced once a frame in the
/// update phase; a failing step is logged and stops its own sequence only.
/// </summary>
public sealed class SequenceRunner
{
    /// <summary>
    /// Stopped handles stay here until the end of the next Advance, so indexes hold during its
    /// loop.
    /// </summary>
    private readonly List<SequenceHandle> _sequences = [];
    private readonly EngineTime _time;
    private readonly IEngineLog _log;

    internal SequenceRunner(EngineTime time, IEngineLog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>
    /// Filters on IsRunning because the list can still hold ended sequences.
    /// </summary>
    public int RunningCount => _sequences.Count(s => s.IsRunning);

    /// <summary>Starts <paramref name="routine"/> and runs its first step now.</summary>
    public SequenceHandle Start(IEnumerator<SequenceStep?> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new SequenceHandle(this, routine);
        _sequences.Add(handle);
        // The routine may already have ended when this returns, so the caller can receive a handle
        // that is not running.
        Step(handle);
        return handle;
    }

    /// <summary>Stops the sequence; safe from inside its own step, and for one that has already ended.</summary>
    public void Stop(SequenceHandle handle)
    {
        if (!handle.IsRunning)
            return;
        handle.IsRunning = false;
        // Disposing an iterator while it runs would corrupt it; the step finishes the job when it returns.
        if (!handle.IsStepping)
            Release(handle);
    }

    public bool IsRunning(SequenceHandle handle) => handle.IsRunning;

    public void StopAll()
    {
        // Loops over a copy, since disposing a routine can run its finally blocks, and those may
        // start sequences and change the list. Sequences added that way are not stopped here.
        foreach (var handle in _sequences.ToArray())
            Stop(handle);
    }

    internal void Advance()
    {
        // The count is taken up front, so a sequence started by a step in this loop, which has
        // already run its first step, is not visited until the next call.
        var count = _sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var handle = _sequences[i];
            if (handle.IsRunning && IsDue(handle))
                Step(handle);
        }

        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    private bool IsDue(SequenceHandle handle)
    {
        // Keeps a zero-length wait from ending in the frame that yielded it.
        if (_time.FrameCount <= handle.WaitFrom)
            return false;
        switch (handle.Wait?.Kind)
        {
            case null:
                return true;
            case SequenceStepKind.Seconds:
                return _time.ScaledTimeExact + EngineTime.Tolerance >= handle.WaitUntilValue;
            case SequenceStepKind.SecondsRealtime:
                return _time.RealTimeSinceStartup + EngineTime.Tolerance >= handle.WaitUntilValue;
            case SequenceStepKind.Frames:
                // With WaitFrames(3) yielded in frame 10 the target is 13, so frames 11 and 12 are
                // refused.
                return _time.FrameCount >= handle.WaitUntilValue;
            default:
                try
                {
                    return handle.Wait.Condition!();
                }
                catch (Exception exception)
                {
                    _log.Exception(exception, $"Wait condition of {handle}");
                    Stop(handle);
                    return false;
                }
        }
    }

    private void Step(SequenceHandle handle)
    {
        bool more;
        handle.IsStepping = true;
        try
        {
            more = handle.Routine.MoveNext();
        }
        catch (Exception exception)
        {
            _log.Exception(exception, $"Step of {handle}");
            more = false;
        }
        finally
        {
            handle.IsStepping = false;
        }

        // Also covers a routine that stopped itself during MoveNext: Stop left the disposal to
        // this point.
        if (!more || !handle.IsRunning)
        {
            handle.IsRunning = false;
            Release(handle);
            return;
        }

        var wait = handle.Routine.Current;
        handle.Wait = wait;
        handle.WaitFrom = _time.FrameCount;
        // WaitSeconds(2) yielded at scaled time 5 stores 7. Null and Until store 0, which IsDue
        // does not read.
        handle.WaitUntilValue = wait?.Kind switch
        {
            SequenceStepKind.Seconds => _time.ScaledTimeExact + wait.Amount,
            SequenceStepKind.SecondsRealtime => _time.RealTimeSinceStartup + wait.Amount,
            SequenceStepKind.Frames => _time.FrameCount + wait.Amount,
            _ => 0,
        };
    }

    private void Release(SequenceHandle handle)
    {
        if (handle.IsReleased)
            return;
        // Set before Dispose, so a nested call returns early and the routine is disposed once.
        handle.IsReleased = true;
        try
        {
            handle.Routine.Dispose();
        }
        catch (Exception exception)
        {
            _log.Exception(exception, $"Ending {handle}");
        }
    }
}
