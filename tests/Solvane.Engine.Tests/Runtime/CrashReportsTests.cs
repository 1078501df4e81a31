/*
 * Checks how exceptions travel to crash listeners. The loop catches a failure and hands it to a
 * CrashReportingLog, which passes it both to the wrapped log and to CrashReports, and that calls
 * the subscribers.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Runtime;

public sealed class CrashReportsTests
{
    [Fact]
    public void Exceptions_the_loop_catches_reach_listeners_through_the_log_and_are_still_logged()
    {
        var reports = new CrashReports();
        var inner = new MemoryLog();
        var loop = new GameLoop(new CrashReportingLog(inner, reports));
        var seen = new List<CrashReport>();
        var subscription = reports.Subscribe(seen.Add);
        var failure = new InvalidOperationException("boom");
        loop.NextFrame(() => throw failure);

        loop.RunFrame(0.016f);
        subscription.Dispose();
        // This failure comes after the subscription is disposed. It still reaches the inner log,
        // hence two logged exceptions against one seen report.
        loop.NextFrame(() => throw new InvalidOperationException("after"));
        loop.RunFrame(0.016f);

        var report = Assert.Single(seen);
        Assert.Same(failure, report.Exception);
        Assert.False(report.IsFatal);
        Assert.NotNull(report.Context);
        Assert.Equal(2, inner.OfLevel(LogLevel.Exception).Count);
    }

    [Fact]
    public void A_failing_listener_neither_escapes_nor_stops_the_others()
    {
        var reports = new CrashReports();
        var seen = new List<bool>();
        // The failing listener subscribes first, so the recording one would miss the report if the
        // exception stopped a delivery made in subscription order.
        using var failing = reports.Subscribe(_ => throw new IOException("disk full"));
        using var recording = reports.Subscribe(r => seen.Add(r.IsFatal));

        reports.Report(new InvalidOperationException("x"), "Game loop", isFatal: true);

        Assert.Equal([true], seen);
    }
}
