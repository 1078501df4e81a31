/*
 * Checks that a milestone is sent once per device, together with that device's counters. Two kits
 * share one preferences object, which stands for a device that outlives a single run.
 */
using Solvane.Features.Analytics.Trackers;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsMilestonesTests
{
    [Fact]
    public void A_milestone_is_reported_once_per_device_with_the_device_counters()
    {
        var preferences = new InMemoryPreferences();
        using (var kit = new AnalyticsKit(preferences: preferences).Grant())
        {
            kit.DeviceStats.TryRegisterFirstOpen();
            kit.DeviceStats.BeginForeground();
            // Both times are cut to whole seconds: 42.7 is reported as 42, where rounding would
            // give 43.
            kit.Clocks.Advance(42.7);

            Assert.True(kit.Milestones.TryReach(AnalyticsMilestones.FirstHire));
            Assert.False(kit.Milestones.TryReach(AnalyticsMilestones.FirstHire));
            // An empty name is turned down too, even though it was never reached before.
            Assert.False(kit.Milestones.TryReach(""));

            var reported = kit.Provider.Single("onboarding_milestone");
            Assert.Equal(
                ["milestone", "sec_since_first_open", "playtime_sec", "sessions_count", "game_year", "game_week", "studio_level", "company_index", "movies_released"],
                reported.Keys);
            Assert.Equal("first_hire", reported["milestone"]);
            Assert.Equal(42, reported["sec_since_first_open"]);
            Assert.Equal(42, reported["playtime_sec"]);
            Assert.Equal(1, reported["sessions_count"]);
        }

        // A later run on the same device does not report it again.
        using var next = new AnalyticsKit(preferences: preferences).Grant();
        // The new kit has a new provider and tracker, so only the shared preferences can tell it
        // that the milestone was reached.
        Assert.False(next.Milestones.TryReach(AnalyticsMilestones.FirstHire));
        Assert.Empty(next.Provider.Events);
    }
}
