/*
 * Covers how movie scales open, either by rules on studio level and year or, when there are no
 * rules, by an older table of levels. The Game helper builds a company game from test settings
 * with recorded analytics. Tests then advance weeks, raise the level or load a save, and read the
 * unlocked list, the analytics events and the opened screens. The last theory calls the static
 * rule check directly, without a game.
 */
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Studio;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.Movie;

public sealed class MovieScaleServiceTests
{
    /// <summary>
    /// Big needs both level 3 and the year 1985, while Indie is open from the start. Medium and
    /// Blockbuster have no rule here.
    /// </summary>
    private const string BigIn1985 = """[ { "Scale": "Indie", "RequiredStudioLevel": 0, "RequiredYear": 0 }, { "Scale": "Big", "RequiredStudioLevel": 3, "RequiredYear": 1985 } ]""";

    private readonly RecordingAnalytics _analytics = new();

    // Marketing and its programs open at studio levels too.
    private static bool IsScaleUnlock(RecordedEvent e) => e.Name == "feature_unlocked" && (string?)e["feature_type"] == "movie_scale";

    /// <summary>
    /// In each row one condition already holds and the other is missing, so the unlock must wait
    /// for whichever comes last.
    /// </summary>
    [Theory]
    [InlineData(3, 1984, "the year")]
    [InlineData(2, 1986, "the level")]
    public void A_rule_unlocks_its_scale_when_its_last_condition_comes_with_a_notice_and_the_year_as_trigger(int level, int year, string lastCondition)
    {
        // Month 11 and week 3, counted from 0, are the last week of the year, so a single week
        // moves 1984 into 1985.
        using var game = Game(BigIn1985, (year, 11, 3), level);
        var scales = game.Resolve<MovieScaleService>();
        var screens = game.Record<OpenScreenSignal>();
        Assert.Equal([MovieScale.Indie], scales.GetUnlockedScales());

        if (lastCondition == "the year")
            game.Weeks(1);
        else
            game.Resolve<StudioService>().SetLevel(3);

        Assert.True(scales.IsUnlocked(MovieScale.Big));
        var unlock = Assert.Single(_analytics.Events, IsScaleUnlock);
        // The trigger reads "year" in both rows, even when the studio level was the condition that
        // came last.
        Assert.Equal(("movie_scale", "big", "year", true), ((string?)unlock["feature_type"], (string?)unlock["feature_id"], (string?)unlock["trigger"], (bool?)unlock["toast_shown"]));
        // Picks the toast out by its text table, so other image toasts opened at the same time do
        // not disturb the check.
        var body = Assert.Single(screens.Where(s => s.ScreenId == Screens.ImageToast)
            .Select(s => ((ToastParams)s.ScreenParams!).ComponentParams.OfType<ToastBodyParams>().Single().Body),
            b => b.TableReference == "movie_scale");
        Assert.Equal("unlock_toast_body", body.TableEntryReference.Key);
        // A second unlock is refused and sends no further event.
        Assert.False(scales.TryUnlock(MovieScale.Big));
        Assert.Single(_analytics.Events, IsScaleUnlock);
    }

    [Fact]
    public void Rules_that_already_hold_at_a_load_unlock_silently_and_enabling_afterwards_shows_nothing()
    {
        // Loading is held back so that the screen recorder is listening before the load evaluates
        // the rules.
        using var game = Game(BigIn1985, (1990, 0, 0), 3, load: false);
        var screens = game.Record<OpenScreenSignal>();

        game.CreateAndLoad();

        Assert.Equal([MovieScale.Indie, MovieScale.Big], game.Resolve<MovieScaleService>().GetUnlockedScales());
        Assert.DoesNotContain(screens, s => s.ScreenId == Screens.ImageToast);
        // Two scales are open but only one event is sent, because Indie does not count as an
        // unlock. The event still goes out on a silent unlock, marked as having shown no toast.
        Assert.False((bool?)Assert.Single(_analytics.Events, IsScaleUnlock)["toast_shown"]);
    }

    [Fact]
    public void A_saved_list_is_repaired_to_hold_indie_once_and_no_repeats()
    {
        using var game = Game(BigIn1985, (1950, 0, 0), 1);
        var slot = game.Resolve<Solvane.Core.Company.CompanyService>().CurrentCompany!.AutoSave!.Value;
        // Writes the damaged list straight into the company's autosave slot, so that the next load
        // has to repair it.
        game.Resolve<MovieScaleStorageHandler>().Save(slot, new MovieScaleModel { UnlockedScales = [MovieScale.Medium, MovieScale.Medium] });

        game.Load(slot);

        // The repeat is dropped, the saved order is kept and the missing Indie goes to the end.
        Assert.Equal([MovieScale.Medium, MovieScale.Indie], game.Resolve<MovieScaleService>().GetUnlockedScales());
    }

    /// <summary>
    /// At studio level 1 the table opens Medium, which needs 1, but not Big, which needs 2.
    /// Blockbuster is not named and stays shut, and a null table leaves only Indie.
    /// </summary>
    [Theory]
    [InlineData("null", new[] { MovieScale.Indie })]
    [InlineData("""{ "Medium": 1, "Big": 2 }""", new[] { MovieScale.Indie, MovieScale.Medium })]
    public void Without_rules_the_older_table_of_levels_decides_and_scales_it_does_not_name_stay_shut(string oldTable, MovieScale[] unlocked)
    {
        using var game = Game("[]", (1950, 0, 0), 1, oldTable: oldTable);

        game.Weeks(1);

        Assert.Equal(unlocked, game.Resolve<MovieScaleService>().GetUnlockedScales());
        // SingleOrDefault gives null when nothing beyond Indie opened and throws if more than one
        // scale event was sent.
        Assert.Equal(unlocked.Length > 1 ? "studio_level" : null, (string?)_analytics.Events.SingleOrDefault(IsScaleUnlock)?["trigger"]);
    }

    /// <summary>
    /// Both limits are inclusive: level 3 in 1985 passes, while level 3 in 1984 still fails on the
    /// year.
    /// </summary>
    [Theory]
    [InlineData(2, 1984, false)]
    [InlineData(3, 1984, false)]
    [InlineData(3, 1985, true)]
    [InlineData(4, 2000, true)]
    public void A_rule_holds_from_its_level_and_year_on(int level, int year, bool met)
    {
        var rule = new MovieScaleUnlockRuleConfig { Scale = MovieScale.Big, RequiredStudioLevel = 3, RequiredYear = 1985 };

        Assert.Equal(met, MovieScaleService.IsUnlockRuleMet(rule, level, year));
        // A null rule never holds, whatever the level and year; a required year of 0, as on the
        // next line, sets no limit on the year.
        Assert.False(MovieScaleService.IsUnlockRuleMet(null, level, year));
        Assert.True(MovieScaleService.IsUnlockRuleMet(new MovieScaleUnlockRuleConfig { Scale = MovieScale.Big, RequiredStudioLevel = 1, RequiredYear = 0 }, level, year));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The default old table is the JSON
    /// literal null, and a game made with load set to false has no company until CreateAndLoad is
    /// called.
    /// </summary>
    private CompanyTestGame Game(string rules, (int, int, int) start, int studioLevel, string oldTable = "null", bool load = true)
    {
        var game = new CompanyTestGame(
            new Dictionary<string, string>
            {
                [MovieTestSettings.Name] = MovieTestSettings.Scales(rules, oldTable),
                [TestSettings.GameSettings] = TestSettings.Game(start, studioLevel: studioLevel),
            },
            [new RecordingAnalyticsInstaller(_analytics)]);
        if (load)
            game.CreateAndLoad();
        return game;
    }
}
