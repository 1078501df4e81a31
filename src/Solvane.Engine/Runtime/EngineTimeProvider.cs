namespace Solvane.Engine.Runtime;

/// <summary>
/// A <see cref="TimeProvider"/> on the loop's scaled time, so R3's Timer, Delay and friends (and
/// <c>Task.Delay(span, provider)</c>) follow pauses and time scale. Timers fire in the update phase, earliest first;
/// one armed while timers fire waits for the next frame.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    /// <summary>What <see cref="GetUtcNow"/> reports before the first frame.</summary>
    public static readonly DateTimeOffset DefaultOrigin = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    // A periodic timer far shorter than a frame would otherwise fire thousands of times to catch up.
    private const int MaxCatchUpFires = 16;

    private readonly List<EngineTimer> _timers = [];
    private readonly Lock _gate = new();
    private readonly IEngineLog _log;
    private long _nowTicks;
    private long _advance;
    private long _nextOrder;

    internal EngineTimeProvider(IEngineLog log, DateTimeOffset? origin = null)
    {
        _log = log;
        Origin = origin ?? DefaultOrigin;
    }

    public DateTimeOffset Origin { get; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    // Local time would differ between machines; loop time has no zone.
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public int ActiveTimerCount
    {
        get
        {
            lock (_gate)
                return _timers.Count(t => t.DueTick != EngineTimer.Disarmed);
        }
    }

    public override DateTimeOffset GetUtcNow() => Origin + TimeSpan.FromTicks(GetTimestamp());

    public override long GetTimestamp()
    {
        lock (_gate)
            return _nowTicks;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EngineTimer timer;
        lock (_gate)
        {
            timer = new EngineTimer(this, callback, state, _nextOrder++);
            _timers.Add(timer);
        }

        Change(timer, dueTime, period);
        return timer;
    }

    internal bool Change(EngineTimer timer, TimeSpan dueTime, TimeSpan period)
    {
        CheckSpan(dueTime, nameof(dueTime));
        CheckSpan(period, nameof(period));
        lock (_gate)
        {
            if (timer.IsDisposed)
                return false;
            timer.DueTick = dueTime == Timeout.InfiniteTimeSpan ? EngineTimer.Disarmed : _nowTicks + dueTime.Ticks;
            timer.PeriodTicks = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            timer.ArmedInAdvance = _advance;
            return true;
        }
    }

    internal void Release(EngineTimer timer)
    {
        lock (_gate)
        {
            timer.IsDisposed = true;
            timer.DueTick = EngineTimer.Disarmed;
            _timers.Remove(timer);
        }
    }

    /// <summary>Moves the clock to <paramref name="scaledSeconds"/> since the first frame and fires what is due.</summary>
    internal void AdvanceTo(double scaledSeconds)
    {
        long advance;
        lock (_gate)
        {
            _nowTicks = Math.Max(_nowTicks, (long)Math.Round(scaledSeconds * TimeSpan.TicksPerSecond));
            advance = ++_advance;
        }

        while (TakeNextDue(advance) is { } timer)
        {
            try
            {
                timer.Callback(timer.State);
            }
            catch (Exception exception)
            {
                _log.Exception(exception, "Timer callback");
            }
        }
    }

    private EngineTimer? TakeNextDue(long advance)
    {
        lock (_gate)
        {
            EngineTimer? next = null;
            foreach (var timer in _timers)
            {
                if (timer.DueTick > _nowTicks || timer.ArmedInAdvance >= advance)
                    continue;
                if (next is null || timer.DueTick < next.DueTick || (timer.DueTick == next.DueTick && timer.Order < next.Order))
                    next = timer;
            }

            if (next is null)
                return null;
            if (next.PeriodTicks == 0)
            {
                next.DueTick = EngineTimer.Disarmed;
                return next;
            }

            if (next.LastFiredInAdvance != advance)
            {
                next.LastFiredInAdvance = advance;
                next.FiresInAdvance = 0;
            }

            next.FiresInAdvance++;
            next.DueTick += next.PeriodTicks;
            if (next.FiresInAdvance >= MaxCatchUpFires)
                next.DueTick = Math.Max(next.DueTick, _nowTicks + next.PeriodTicks);

            return next;
        }
    }

    private static void CheckSpan(TimeSpan span, string name)
    {
        if (span < TimeSpan.Zero && span != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(name, span, "A timer span must be zero or more, or infinite.");
    }
}
