/*
 * Checks what analytics records when a company is loaded and when storage fails. The first test
 * creates a company, hard-saves it, plays on and then loads the older save, so the same two events
 * are read for both ways of loading. The second raises failures straight on the storage events
 * object and reads back how names and messages were normalised. The recorder is cleared before the
 * step under test, so that lookups by event name don't meet earlier events.
 */
using Solvane.Core.Company;
using Solvane.Core.Storage;
using Solvane.Features.Analytics.Trackers;
using Solvane.Game.Tests.Features;

namespace Solvane.Game.Tests.Analytics.Trackers;

[Collection(ProcessWideCollection.Name)]
public sealed class GameLoadAnalyticsTests
{


    [Fact]
    public void A_new_company_then_its_older_manual_save_report_the_source_the_slot_kind_and_the_weeks_rolled_back()
    {
        using var game = new CompanyTestGame(recordAnalytics: true);
        game.CreateAndLoad();
        var loaded = game.Analytics!.Single("game_loaded");
        Assert.Equal(
            new object?[] { "new_company", "auto", false, false, 0, 0f, 1 },
            new[] { loaded["source"], loaded["save_type"], loaded["is_same_company"], loaded["is_rollback"], loaded["rollback_weeks"], loaded["save_age_hours"], loaded["saves_total"] });
        // Loads from application boot are filtered out, because Assert.Single fails on a second
        // match.
        var completed = Assert.Single(game.Analytics.Events, e => e.Name == "load_completed" && (string?)e["phase"] != "app_boot");
        Assert.Equal(new object?[] { "new_company", false }, new[] { completed["phase"], completed["is_cold"] });

        var companies = game.Resolve<CompanyService>();
        Assert.True(companies.HardSave());
        // The reload should report the 5 weeks played since the hard save as rolled back, and a
        // save age of 90 / 60 = 1.5 hours.
        game.Weeks(5);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(90));
        game.Analytics.Clear();
        game.Load(companies.CurrentCompany!.HardSave!.Value);

        var reload = game.Analytics.Single("game_loaded");
        Assert.Equal(
            new object?[] { "load_screen", "hard", true, true, 5, 1.5f, 2 },
            new[] { reload["source"], reload["save_type"], reload["is_same_company"], reload["is_rollback"], reload["rollback_weeks"], reload["save_age_hours"], reload["saves_total"] });
        Assert.Equal("save_load", game.Analytics.Single("load_completed")["phase"]);
    }

    [Fact]
    public void Storage_failures_name_the_store_and_the_error_shortened()
    {
        using var game = new CompanyTestGame(recordAnalytics: true);
        game.Analytics!.Clear();

        var events = game.Resolve<StorageEnvironment>().Events;
        // The message has 140 characters and is expected back cut to its first 100.
        events.NotifySaveFailed("money.dat", new IOException(new string('x', 140)));
        // An empty store name has to come out as "none", as does a missing exception in the last
        // assertion.
        events.NotifyLoadFailed("", new InvalidDataException("bad header"));

        var save = game.Analytics.Single("save_failed");
        Assert.Equal(new object?[] { "auto", "money.dat", "IOException", new string('x', 100) },
            new[] { save["save_type"], save["storage"], save["error_type"], save["error_message"] });
        var load = game.Analytics.Single("save_load_failed");
        Assert.Equal(new object?[] { "app_start", "none", "InvalidDataException", "bad header", "none" },
            new[] { load["source"], load["storage"], load["error_type"], load["error_message"], load["recovery"] });
        Assert.Equal("none", GameLoadAnalytics.ErrorType(null));
    }
}
