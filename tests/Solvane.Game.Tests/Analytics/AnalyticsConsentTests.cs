/*
 * Checks how the consent answer is read from preferences, stored and announced. AnalyticsKit
 * builds the consent object over in-memory preferences, whose SaveCount shows when a write was
 * really saved. Only the exact texts for granted and denied count as an answer; anything else
 * leaves the state Unknown.
 */
using R3;
using Solvane.Features.Analytics.Consent;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsConsentTests
{
    [Theory]
    [InlineData("granted", AnalyticsConsentState.Granted)]
    [InlineData("denied", AnalyticsConsentState.Denied)]
    [InlineData("Granted", AnalyticsConsentState.Unknown)]
    [InlineData("", AnalyticsConsentState.Unknown)]
    [InlineData("yes", AnalyticsConsentState.Unknown)]
    [InlineData(null, AnalyticsConsentState.Unknown)]
    public void The_stored_answer_is_read_exactly(string? stored, AnalyticsConsentState expected)
    {
        var preferences = new InMemoryPreferences();
        // A null case writes nothing, which tests a missing key separately from a stored empty
        // text.
        if (stored is not null)
            preferences.SetString("analytics_consent", stored);

        using var kit = new AnalyticsKit(preferences: preferences);

        Assert.Equal(expected, kit.Consent.State.CurrentValue);
        Assert.Equal(expected != AnalyticsConsentState.Unknown, kit.Consent.IsDecided);
        Assert.Equal(expected == AnalyticsConsentState.Granted, kit.Consent.IsGranted);
        // Reading must not save, even when the stored text isn't recognised.
        Assert.Equal(0, preferences.SaveCount);
    }

    [Fact]
    public void Set_stores_the_answer_at_once_and_observers_see_each_change()
    {
        using var kit = new AnalyticsKit();
        var seen = new List<AnalyticsConsentState>();
        using var subscription = kit.Consent.State.Subscribe(seen.Add);

        // Negating IsGranted acts as a toggle: Unknown isn't granted, so the first call sets true,
        // and the second sets false.
        kit.Consent.Set(!kit.Consent.IsGranted);
        Assert.Equal("granted", kit.Preferences.GetString("analytics_consent"));
        Assert.Equal(1, kit.Preferences.SaveCount);

        kit.Consent.Set(!kit.Consent.IsGranted);
        Assert.Equal("denied", kit.Preferences.GetString("analytics_consent"));

        // Three values for two changes, because subscribing delivers the current state, Unknown,
        // at once.
        Assert.Equal([AnalyticsConsentState.Unknown, AnalyticsConsentState.Granted, AnalyticsConsentState.Denied], seen);
        using var reloaded = new AnalyticsConsent(kit.DeviceStats);
        Assert.Equal(AnalyticsConsentState.Denied, reloaded.State.CurrentValue);
    }
}
