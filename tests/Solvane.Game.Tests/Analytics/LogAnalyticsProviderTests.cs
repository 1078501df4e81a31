/*
 * Checks the analytics provider that writes calls to the engine log and warns when names, counts
 * or lengths break a limit. The name rules are tested straight through the static ValidateName,
 * and the rest through a provider from Create. Calls land as info entries and broken limits as
 * warnings in the same MemoryLog, so tests read the two levels separately.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;

namespace Solvane.Game.Tests.Analytics;

public sealed class LogAnalyticsProviderTests
{
    private readonly MemoryLog _log = new();

    private LogAnalyticsProvider Create(bool batchMode = false) => new(_log, new EngineEnvironment("data", "assets", batchMode));

    /// <summary>
    /// Read afresh on each use and in log order, so tests can compare the sequence of warnings too.
    /// </summary>
    private string[] Warnings => _log.OfLevel(LogLevel.Warning).Select(e => e.Message).ToArray();

    [Theory]
    [InlineData("movie_released")]
    [InlineData("a1_b2")]
    public void A_well_formed_name_warns_about_nothing(string name)
    {
        // The assertion covers entries of every level, so an info line for a good name would fail
        // as well.
        LogAnalyticsProvider.ValidateName(_log, name, 40, "event");

        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The empty name also fails the snake_case rule, yet gives one warning, because the check
    /// stops there. The last name has 41 characters, one over the limit: three groups of 11 and a
    /// tail of 8.
    /// </summary>
    [Theory]
    [InlineData("", "[Analytics] event: empty name")]
    [InlineData("MovieReleased", "[Analytics] event: name must be snake_case (a-z, 0-9, _) and start with a letter")]
    [InlineData("1st_movie", "[Analytics] event: name must be snake_case (a-z, 0-9, _) and start with a letter")]
    [InlineData("ga_session", "[Analytics] event: prefix 'ga_' is reserved by the analytics service")]
    [InlineData("abcdefghij_abcdefghij_abcdefghij_abcdefgh", "[Analytics] event: name of 41 chars, limit is 40")]
    public void A_bad_name_warns_once_for_what_is_wrong(string name, string expected)
    {
        LogAnalyticsProvider.ValidateName(_log, name, 40, "event");

        Assert.Equal([expected], Warnings);
    }

    [Fact]
    public void Checks_after_emptiness_each_warn_on_their_own()
    {
        // Seven characters plus 40 make 47, and the capital breaks snake_case. Both warnings are
        // expected, length first.
        LogAnalyticsProvider.ValidateName(_log, "Google_" + new string('x', 40), 40, "event");

        Assert.Equal(2, Warnings.Length);
        Assert.Contains("name of 47 chars, limit is 40", Warnings[0]);
        Assert.Contains("snake_case", Warnings[1]);
    }

    [Fact]
    public void An_event_is_logged_as_one_line_with_its_parameters_and_limits_are_warned()
    {
        var provider = Create();
        // p0 to p25 make 26 parameters, one over the limit, and the 101 characters of p0 are one
        // over the string limit.
        var many = Enumerable.Range(0, 26).Select(i => ($"p{i}", (object?)i)).ToList();
        many[0] = ("p0", new string('x', 101));
        many[1] = ("p1", null);

        provider.Track("first_open", many);
        provider.Track("app_open", []);

        Assert.Equal(
            [
                "[Analytics] event 'first_open': the name is reserved by the analytics service and will be dropped on the device",
                "[Analytics] event 'first_open': 26 parameters, limit is 25",
                "[Analytics] parameter 'p0' of 'first_open': string of 101 chars, limit is 100",
            ],
            Warnings);
        // Breaking a limit warns but cuts nothing: the long string and the 26th parameter are
        // still logged. An empty list leaves out the braces.
        var lines = _log.OfLevel(LogLevel.Info).Select(e => e.Message).ToArray();
        Assert.StartsWith($"[Analytics] first_open {{p0={new string('x', 101)}, p1=null, p2=2, ", lines[0]);
        Assert.EndsWith("p25=25}", lines[0]);
        Assert.Equal("[Analytics] app_open", lines[1]);
    }

    [Fact]
    public void User_properties_and_the_collection_switch_are_logged()
    {
        var provider = Create();

        // 37 characters is one over the limit of 36. The value is still logged whole, and the null
        // value below draws no warning.
        provider.SetUserProperty("locale_game", new string('v', 37));
        provider.SetUserProperty("rate_us_state", null);
        provider.SetCollectionEnabled(true);
        provider.SetCollectionEnabled(false);

        Assert.Equal(["[Analytics] user property 'locale_game': value of 37 chars, limit is 36"], Warnings);
        Assert.Equal(
            [
                $"[Analytics] user property locale_game={new string('v', 37)}",
                "[Analytics] user property rate_us_state=null",
                "[Analytics] collection enabled",
                "[Analytics] collection disabled",
            ],
            _log.OfLevel(LogLevel.Info).Select(e => e.Message));
        Assert.True(provider.IsReady.CurrentValue);
    }

    [Fact]
    public void In_batch_mode_it_logs_nothing()
    {
        var provider = Create(batchMode: true);

        // The name and the empty key are both malformed, so this shows that batch mode silences
        // the checks as well as the log lines.
        provider.Track("Bad Name", [("", 1)]);
        provider.SetUserProperty("x", "y");
        provider.SetCollectionEnabled(true);

        Assert.Empty(_log.Entries);
    }
}
