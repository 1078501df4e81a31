using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Consent;
using Solvane.Features.Analytics.Trackers;

namespace Solvane.Game.Tests.Analytics.Kit;

/// <summary>
/// The analytics core wired by hand around a recording provider, in-memory preferences and hand-driven clocks,
/// for tests of the service and of trackers. Game services the context reads are passed in; absent ones read as 0.
/// </summary>
public sealed class AnalyticsKit : IDisposable
{
    public const string AppVersion = "1.2.3";

    public AnalyticsKit(bool providerReady = true, InMemoryPreferences? preferences = null, params object[] gameServices)
    {
        Preferences = preferences ?? new InMemoryPreferences();
        Provider = new RecordingAnalyticsProvider(providerReady);
        DeviceStats = new AnalyticsDeviceStats(Preferences, Clocks.Real, Clocks.Time, AppVersion);
        Consent = new AnalyticsConsent(DeviceStats);
        Context = new AnalyticsContext(AnalyticsServiceLookup.Of(gameServices), DeviceStats, Log);
        Service = new AnalyticsService(Provider, Context, Consent, Log);
        Service.Initialize();
        Milestones = new AnalyticsMilestones(Service, DeviceStats);
    }

    public AnalyticsClocks Clocks { get; } = new();

    public MemoryLog Log { get; } = new();

    public InMemoryPreferences Preferences { get; }

    public RecordingAnalyticsProvider Provider { get; }

    public AnalyticsDeviceStats DeviceStats { get; }

    public AnalyticsConsent Consent { get; }

    public AnalyticsContext Context { get; }

    public AnalyticsService Service { get; }

    public AnalyticsMilestones Milestones { get; }

    /// <summary>The player says yes; with a ready provider everything held back is sent now.</summary>
    public AnalyticsKit Grant()
    {
        Consent.Set(true);
        return this;
    }

    public IReadOnlyList<LogEntry> Warnings => Log.OfLevel(LogLevel.Warning);

    public void Dispose()
    {
        Service.Dispose();
        Consent.Dispose();
        Provider.Dispose();
    }
}
