/*
 * Checks the per-device counters, sets, company indexes and play times that AnalyticsDeviceStats
 * keeps in preferences. Setters change the in-memory preferences at once, but saving waits for
 * LateTick or Dispose, so the tests look at both the stored values and SaveCount. Time comes from
 * AnalyticsClocks and moves only when a test advances it. Foreground time is measured in spans
 * between BeginForeground and EndForeground, and is credited to the device and to the current
 * company.
 */
using Solvane.Features.Analytics;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsDeviceStatsTests
{
    private static readonly Guid First = Guid.Parse("11111111-2222-3333-4444-555555555555");
    private static readonly Guid Second = Guid.Parse("aaaaaaaa-bbbb-cccc-dddd-eeeeeeeeeeee");

    private readonly InMemoryPreferences _preferences = new();
    private readonly AnalyticsClocks _clocks = new();
    private readonly AnalyticsDeviceStats _stats;

    public AnalyticsDeviceStatsTests()
    {
        _stats = new AnalyticsDeviceStats(_preferences, _clocks.Real, _clocks.Time, "2.0.1");
    }

    [Fact]
    public void Each_kind_of_value_lives_in_its_slot_under_the_analytics_prefix_and_the_writes_are_saved_together()
    {
        _stats.SetInt("count", 3);
        _stats.SetBool("flag", true);
        // Five billion doesn't fit in 32 bits, which is why longs are kept as text in the string
        // slot.
        _stats.SetLong("big", 5_000_000_000);
        // Null is stored as empty text. The key then exists, so GetString below returns the empty
        // text and not its default.
        _stats.SetString("word", null);
        _stats.TryAdd("set", "a");

        Assert.Equal(
            [("analytics_count", "int"), ("analytics_flag", "int"), ("analytics_big", "string"), ("analytics_word", "string"), ("analytics_set", "string")],
            new[] { "count", "flag", "big", "word", "set" }.Select(n => ("analytics_" + n, _preferences.SlotOf("analytics_" + n))));
        Assert.Equal("5000000000", _preferences.GetString("analytics_big"));
        Assert.Equal(1, _preferences.GetInt("analytics_flag"));
        // The five writes have changed values but saved nothing; the LateTick below saves them
        // together.
        Assert.Equal(0, _preferences.SaveCount);
        _stats.LateTick();
        Assert.Equal(1, _preferences.SaveCount);
        Assert.Equal(5_000_000_000, _stats.GetLong("big"));
        Assert.True(_stats.GetBool("flag"));
        Assert.Equal("", _stats.GetString("word", "default"));

        _stats.DeleteKey("count");
        Assert.False(_stats.HasKey("count"));
        _stats.LateTick();
        // Deleting a key doesn't request a save by itself, so the count stays at 1.
        Assert.Equal(1, _preferences.SaveCount);
    }

    [Fact]
    public void Many_counter_steps_in_a_frame_write_the_store_once_and_a_frame_without_any_writes_nothing()
    {
        for (var i = 0; i < 100; i++)
            _stats.Increment("steps");
        _stats.TryReachMilestone("first_hire");

        _stats.LateTick();
        // Nothing is pending after the first tick, so this one must not save again.
        _stats.LateTick();
        Assert.Equal(1, _preferences.SaveCount);
        Assert.Equal(100, _preferences.GetInt("analytics_steps"));

        _stats.Increment("steps");
        // Dispose saves what is still pending, so a step counted after the last tick isn't lost.
        _stats.Dispose();
        Assert.Equal(2, _preferences.SaveCount);
    }

    [Theory]
    [InlineData(" -42 ", -42)]
    [InlineData("+7", 7)]
    [InlineData("12x", 99)]
    [InlineData("1.5", 99)]
    [InlineData("", 99)]
    public void Stored_64_bit_text_is_read_invariantly_or_falls_back_to_the_default(string stored, long expected)
    {
        _preferences.SetString("analytics_value", stored);

        // Surrounding spaces and a leading sign are accepted. A trailing letter, a decimal point
        // or empty text makes the whole value invalid and gives 99, not a partly read 12 or 1.
        Assert.Equal(expected, _stats.GetLong("value", 99));
    }

    [Fact]
    public void Bool_reads_only_a_stored_1_as_true_and_a_missing_value_as_the_default()
    {
        _preferences.SetInt("analytics_two", 2);

        // The default applies only when the key is missing. A stored 2 is present but isn't 1, so
        // it reads as false even though the default is true.
        Assert.False(_stats.GetBool("two", true));
        Assert.True(_stats.GetBool("missing", true));
    }

    [Fact]
    public void Sets_keep_first_addition_order_and_refuse_empty_repeated_or_comma_members()
    {
        Assert.True(_stats.TryReachMilestone("first_hire"));
        Assert.False(_stats.TryReachMilestone("first_hire"));
        Assert.True(_stats.TryReachMilestone("year_2000"));
        Assert.False(_stats.TryReachMilestone(""));
        // Members are joined with commas, so one containing a comma would read back as two.
        Assert.False(_stats.TryAdd("milestones", "a,b"));

        Assert.Equal("first_hire,year_2000", _preferences.GetString("analytics_milestones"));
        Assert.True(_stats.IsMilestoneReached("year_2000"));

        // Written behind the class's back to show that empty and repeated entries are dropped on
        // reading: this text holds one member, intro.
        _preferences.SetString("analytics_tutorials_seen", ",intro,,intro,");
        Assert.Equal(["intro"], _stats.GetSet("tutorials_seen"));
        // The result tells whether the tutorial had been seen before. An empty name counts as seen
        // and isn't added; research is new, so it returns false and brings the count to 2.
        Assert.True(_stats.RegisterTutorialShown("intro"));
        Assert.True(_stats.RegisterTutorialShown(""));
        Assert.False(_stats.RegisterTutorialShown("research"));
        Assert.Equal(2, _stats.TutorialsSeenCount);
    }

    [Fact]
    public void Company_indexes_are_given_out_once_in_order_of_first_sight()
    {
        Assert.Equal(1, _stats.GetOrAssignCompanyIndex(First));
        Assert.Equal(2, _stats.RegisterCompanyCreated(Second));
        Assert.Equal(1, _stats.GetOrAssignCompanyIndex(First));
        var saves = _preferences.SaveCount;
        // An empty id means no company: it gets 0 and uses up no number, as the counter of 2 below
        // confirms.
        Assert.Equal(0, _stats.GetOrAssignCompanyIndex(Guid.Empty));

        Assert.Equal(saves, _preferences.SaveCount);
        Assert.Equal(2, _preferences.GetInt("analytics_company_index_counter"));
        // The id goes into the key as 32 digits without hyphens. Changing that format would cut
        // existing companies off from their stored index.
        Assert.Equal(1, _preferences.GetInt("analytics_company_11111111222233334444555555555555_index"));
        // First got its index merely by being looked up. Only RegisterCompanyCreated counts as a
        // creation, hence 1 and not 2.
        Assert.Equal(1, _stats.CompaniesCreated);
    }

    [Fact]
    public void Maxima_only_rise_and_run_end_texts_default_to_none()
    {
        Assert.True(_stats.TrySetMaxGameYear(1990));
        var saves = _preferences.SaveCount;
        // An equal value isn't a new maximum, so it is refused just like the lower one after it.
        Assert.False(_stats.TrySetMaxGameYear(1990));
        Assert.False(_stats.TrySetMaxGameYear(1985));
        Assert.Equal(saves, _preferences.SaveCount);
        Assert.Equal(1990, _stats.MaxGameYear);
        Assert.True(_stats.TrySetMaxStudioLevel(2));
        Assert.Equal(2, _stats.MaxStudioLevel);

        Assert.Equal("none", _stats.PreviousRunEnd);
        _stats.PreviousRunEnd = AnalyticsRunEnd.GameOver;
        Assert.Equal("game_over", _stats.PreviousRunEnd);
        // Null is stored as the text none, so the preference never holds an empty state.
        _stats.RateUsState = null!;
        Assert.Equal("none", _preferences.GetString("analytics_rate_us_state"));
        // Each call returns the new total, so the sum is 1 + 2 - 1 = 2.
        Assert.Equal(2, _stats.IncrementMoviesReleasedTotal() + _stats.IncrementMoviesReleasedTotal() - 1);
    }

    [Fact]
    public void First_open_is_registered_once_with_the_running_version()
    {
        // Can be read before anything is registered, and then gives the clock's starting time.
        Assert.Equal(AnalyticsClocks.Start, _stats.FirstOpenUtc);
        Assert.True(_stats.TryRegisterFirstOpen());
        _clocks.AdvanceRealWorld(TimeSpan.FromDays(2.5));

        Assert.False(_stats.TryRegisterFirstOpen());
        Assert.Equal("2026-01-05", _stats.FirstOpenDate);
        // Days are cut to whole ones, so 2.5 gives 2, while the seconds keep the half day: 2.5 ×
        // 86,400 = 216,000.
        Assert.Equal(2, _stats.DaysSinceFirstOpen);
        Assert.Equal(216_000, _stats.SecSinceFirstOpen);
        Assert.Equal("2.0.1", _stats.InstallAppVersion);
        Assert.Equal(AnalyticsClocks.Start.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), _preferences.GetString("analytics_first_open_ticks"));
    }

    [Fact]
    public void Foreground_spans_count_whole_seconds_sessions_and_the_time_since_last_active()
    {
        Assert.Equal(0, _stats.SecSinceLastActive);
        _stats.BeginForeground();
        // A second begin inside an open span is ignored; it neither restarts the time nor counts
        // another session.
        _stats.BeginForeground();
        _clocks.Advance(59.9);

        Assert.Equal(59, _stats.CurrentForegroundSec);
        Assert.Equal(59, _stats.EndForeground());
        // The span is already closed, so ending it again gives 0 and adds nothing to the total.
        Assert.Equal(0, _stats.EndForeground());
        Assert.Equal(59, _stats.PlaytimeTotalSec);
        Assert.Equal(1, _stats.SessionsCount);

        _clocks.AdvanceRealWorld(TimeSpan.FromMinutes(5));
        // Counted from the end of the last span: five minutes are 300 seconds. Before any span had
        // ended, the same property gave 0.
        Assert.Equal(300, _stats.SecSinceLastActive);
        _stats.BeginForeground();
        _clocks.Advance(10);
        // The total includes the span still running: 59 stored plus 10 so far.
        Assert.Equal(69, _stats.PlaytimeTotalSec);
        Assert.Equal(2, _stats.SessionsCount);
    }

    [Fact]
    public void Changing_company_in_the_foreground_credits_the_old_one_and_counts_a_session_for_the_new_one()
    {
        _stats.BeginForeground();
        _stats.SetCurrentCompany(First);
        _clocks.Advance(30.5);

        // Setting the same company again must not close its span or count another session.
        _stats.SetCurrentCompany(First);
        Assert.Equal(30, _stats.CompanyPlaytimeSec);
        _stats.SetCurrentCompany(Second);

        // First is no longer current, so its values are read through their keys. Of its 30.5
        // seconds, 30 whole ones are credited.
        Assert.Equal(30, _stats.GetInt(AnalyticsDeviceStats.CompanyKey("playtime", First)));
        Assert.Equal(1, _stats.GetInt(AnalyticsDeviceStats.CompanyKey("sessions", First)));
        Assert.Equal(1, _stats.CompanySessions);
        Assert.Equal(Second, _stats.CurrentCompanyId);

        _clocks.Advance(12);
        // The device's span ran on through the change of company: 30.5 + 12 = 42.5, cut to 42.
        // Second gets only its own 12.
        Assert.Equal(42, _stats.EndForeground());
        Assert.Equal(12, _stats.CompanyPlaytimeSec);
        _clocks.Advance(100);
        // Time spent in the background isn't credited to the company.
        Assert.Equal(12, _stats.CompanyPlaytimeSec);

        _stats.BeginForeground();
        // Returning to the foreground counts a session for the company still current: one from the
        // switch and one from here.
        Assert.Equal(2, _stats.CompanySessions);
        // With no current company both values read as 0, although a foreground span is open.
        _stats.SetCurrentCompany(Guid.Empty);
        Assert.Equal(0, _stats.CompanyPlaytimeSec);
        Assert.Equal(0, _stats.CompanySessions);
    }
}
