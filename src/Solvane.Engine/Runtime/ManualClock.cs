namespace Solvane.Engine.Runtime;

/// <summary>A real-world clock that moves only when told, for tests and replays.</summary>
public sealed class ManualClock : IRealClock
{
    private DateTime _utcNow;

    /// <param name="utcNow">The starting time; an unspecified kind is taken as UTC.</param>
    /// <param name="localOffset">How far local time is ahead of UTC; zero when not given.</param>
    public ManualClock(DateTime utcNow, TimeSpan? localOffset = null)
    {
        UtcNow = utcNow;
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    public TimeSpan LocalOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(_utcNow + LocalOffset, DateTimeKind.Local);

    public DateTime UtcNow
    {
        get => _utcNow;
        set
        {
            // A local time here would silently shift every save stamp by the test machine's zone.
            if (value.Kind == DateTimeKind.Local)
                throw new ArgumentException("Set the manual clock with a UTC time.", nameof(value));
            _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
        }
    }

    public void Advance(TimeSpan by) => _utcNow += by;
}
