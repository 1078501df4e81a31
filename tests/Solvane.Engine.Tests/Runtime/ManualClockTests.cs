/*
 * Checks that ManualClock keeps one UTC instant, moved by Advance, and derives local time from it
 * by the offset given at construction.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class ManualClockTests
{
    private static readonly DateTime Start = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void The_clock_moves_only_when_advanced_and_local_time_keeps_its_offset()
    {
        var clock = new ManualClock(Start, TimeSpan.FromHours(3));

        clock.Advance(TimeSpan.FromMinutes(90));

        Assert.Equal(Start.AddMinutes(90), clock.UtcNow);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // 12:00 plus 90 minutes is 13:30 UTC, and the three hour offset makes it 16:30. DateTime
        // equality ignores Kind, so Kind is checked separately.
        Assert.Equal(new DateTime(2024, 3, 1, 16, 30, 0), clock.Now);
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    [Fact]
    public void Setting_a_local_time_is_refused()
    {
        var clock = new ManualClock(Start);

        Assert.Throws<ArgumentException>(() => clock.UtcNow = new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Local));
    }
}
