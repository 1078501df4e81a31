/*
 * Checks when the game asks the player to rate it, what an answer does, and what is remembered. A
 * test puts a movie into the company's history and fires the signal for its closed results screen,
 * which is the moment the decision is made. Prompts are read from the recorded screen signals,
 * answers are given by executing the commands in the prompt's parameters, and the effects are read
 * from the stored record, the analytics events and the opened links. The record belongs to the
 * device, not to the company.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.RateUs;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Game.Tests.Features.RateUs;

public sealed class RateUsTests : IDisposable
{
    private const string StorePage = "https://store.example.test/solvane";

    /// <summary>
    /// Holds each game started, because a test may replace the current one and both must be
    /// disposed.
    /// </summary>
    private readonly List<CompanyTestGame> _games = [];
    private CompanyTestGame _game;
    private List<OpenScreenSignal> _opened;
    private int _seed;

    public RateUsTests()
    {
        _game = Start(null);
        _opened = _game.Record<OpenScreenSignal>();
    }

    private List<OpenScreenSignal> Prompts => _opened.Where(s => s.ScreenId == Screens.TextApplyDialogueToast).ToList();

    private RateUsStorageHandler Record => _game.Resolve<RateUsStorageHandler>();

    public void Dispose()
    {
        foreach (var game in _games)
            game.Dispose();
    }

    private CompanyTestGame Start(string? link)
    {
        // Without a link the settings are left untouched. In the raw string only the doubled
        // braces insert a value, so the single ones remain plain JSON.
        var settings = link is null
            ? null
            : new Dictionary<string, string> { ["RateUsSettingsInstaller"] = $$"""{ "RateUsConfig": { "StoreLinks": { "Desktop": "{{link}}" } } }""" };
        var game = new CompanyTestGame(settings, recordAnalytics: true);
        _games.Add(game);
        game.CreateAndLoad();
        return game;
    }

    /// <summary>A movie of the critics' rates put into the company's history, then its results screen closed.</summary>
    private Guid Release(params float[] critics)
    {
        // A new seed for each call keeps the movies of one test apart.
        var movie = MovieFixtures.Released(++_seed);
        movie.CriticsRate = [.. critics];
        // The movie has to be in the history before the signal is fired, since a movie that cannot
        // be found brings no prompt.
        MovieFixtures.InHistory(_game.Resolve<MovieService>(), movie, new(1950, 2, 0));
        Close(movie.Id!.Value);
        return movie.Id!.Value;
    }

    private void Close(Guid movieId) => _game.Bus.Fire(new MovieDistributionReleaseResultsClosedSignal(movieId));

    /// <summary>
    /// The prompt's parameters are a set of components, and this picks the one holding the two
    /// buttons and their commands.
    /// </summary>
    private ToastApplyDialogueParams Choice(OpenScreenSignal prompt) =>
        Assert.IsAssignableFrom<IScreenComponentsParams>(prompt.ScreenParams).GetComponentParams<ToastApplyDialogueParams>()!;

    private List<RecordedEvent> Shown => _game.Analytics!.Events.Where(e => e.Name == "rate_us_shown").ToList();

    [Fact]
    public void The_third_movie_of_the_company_rated_at_least_seven_and_a_half_brings_the_first_prompt()
    {
        Release(9f);
        Release(9f);
        Assert.Empty(Prompts);
        // The average is 7.245, so the third release is counted but misses the limit of 7.5.
        Release(7f, 7.49f);
        Assert.Empty(Prompts);
        Assert.Equal(3, Record.ReleasesCompleted);

        // Exactly 7.5 is enough, which shows that the limit itself is included.
        Release(7.5f, 7.5f);
        var prompt = Assert.Single(Prompts);
        var parts = Assert.IsAssignableFrom<IScreenComponentsParams>(prompt.ScreenParams);
        Assert.Equal("shared_screens/rate_us_header", parts.GetComponentParams<ToastHeaderParams>()!.Header!.ToString());
        Assert.Equal(("shared_screens/rate_us_apply", "shared_screens/rate_us_decline"),
            (Choice(prompt).ApplyButtonText.ToString(), Choice(prompt).DeclineButtonText.ToString()));

        var shown = Assert.Single(Shown);
        Assert.Equal(["show_index", "critics_avg", "releases_completed_total", "releases_since_last_show", "days_since_first_open", "playtime_total_sec"], shown.Keys.Take(6));
        // Nothing has been shown before, so the releases since the last showing equal the total of
        // 4.
        Assert.Equal((1, 7.5f, 4, 4), ((int)shown["show_index"]!, (float)shown["critics_avg"]!, (int)shown["releases_completed_total"]!, (int)shown["releases_since_last_show"]!));
        Assert.Equal("shown_1", _game.Resolve<AnalyticsDeviceStats>().RateUsState);
        Assert.Contains(_game.Analytics!.UserProperties, p => p is { Name: "rate_us_state", Value: "shown_1" });
    }

    [Fact]
    public void Unknown_and_unrated_movies_count_the_release_but_never_show()
    {
        Release(9f);
        Release(9f);
        // The id belongs to no movie: the release is counted, but there are no rates to judge it
        // by.
        Close(Guid.NewGuid());
        Release();
        Assert.Empty(Prompts);
        Assert.Equal(4, Record.ReleasesCompleted);
        Assert.Equal(0, Record.ShownCount);
    }

    [Fact]
    public void After_a_decline_the_gaps_are_ten_then_twenty_releases_and_there_are_three_showings_at_most()
    {
        for (var i = 0; i < 3; i++)
            Release(8f);
        Choice(Assert.Single(Prompts)).DeclineCommand!.Execute(Unit.Default);
        var declined = _game.Analytics!.Events.Single(e => e.Name == "rate_us_action");
        Assert.Equal(("not_now", 1, "google_play"), ((string)declined["action"]!, (int)declined["show_index"]!, (string)declined["store"]!));
        Assert.False(Record.IsRated);

        for (var i = 0; i < 9; i++)
            Release(8f);
        // This is the tenth release since the first showing, so the gap is now long enough and
        // only the low rating holds the prompt back.
        Release(5f);
        Assert.Single(Prompts);
        // The tenth release since the first showing was badly reviewed; the next good one brings the prompt.
        Release(8f);
        Assert.Equal(2, Prompts.Count);
        // The count goes on past the gap until a prompt is shown: nine good releases, the bad one
        // and the good one that brings it.
        Assert.Equal(11, (int)Shown[^1]["releases_since_last_show"]!);

        // The second gap is twenty, so nineteen good releases stay silent and the one after them
        // prompts.
        for (var i = 0; i < 19; i++)
            Release(8f);
        Assert.Equal(2, Prompts.Count);
        Release(8f);
        Assert.Equal(3, Prompts.Count);
        Assert.Equal("shown_3", _game.Resolve<AnalyticsDeviceStats>().RateUsState);

        // Forty good releases are twice the longest gap, so the silence comes from the limit of
        // three showings.
        for (var i = 0; i < 40; i++)
            Release(8f);
        Assert.Equal(3, Prompts.Count);
        Assert.Equal(3, Record.ShownCount);
    }

    [Fact]
    public void A_company_with_three_movies_can_be_asked_before_the_device_counted_three_releases()
    {
        var movies = _game.Resolve<MovieService>();
        // These two go into the history without a closed results screen, so the company has them
        // but the device's count stays at zero. The release after them is the company's third
        // movie and the device's first.
        MovieFixtures.InHistory(movies, MovieFixtures.Released(101), new(1950, 1, 0));
        MovieFixtures.InHistory(movies, MovieFixtures.Released(102), new(1950, 1, 0));
        Release(8f);

        Assert.Single(Prompts);
        Assert.Equal(1, (int)Shown[0]["releases_since_last_show"]!);
    }

    [Fact]
    public void Accepting_with_no_store_page_set_opens_nothing_keeps_the_answer_and_never_asks_again()
    {
        for (var i = 0; i < 3; i++)
            Release(8f);
        Choice(Assert.Single(Prompts)).ApplyCommand!.Execute(Unit.Default);

        Assert.Empty(_game.Host.Backend.Links.OpenedLinks);
        // The answer is stored even though no link could be opened, and that is what silences the
        // thirty releases below.
        Assert.True(Record.IsRated);
        var rated = _game.Analytics!.Events.Single(e => e.Name == "rate_us_action");
        Assert.Equal(["action", "show_index", "sec_on_toast", "store"], rated.Keys.Take(4));
        Assert.Equal("rate", rated["action"]);
        Assert.Equal("rated", _game.Resolve<AnalyticsDeviceStats>().RateUsState);
        for (var i = 0; i < 30; i++)
            Release(8f);
        Assert.Single(Prompts);
    }

    [Fact]
    public void Accepting_opens_the_store_page_of_the_setting_and_the_record_outlives_the_company()
    {
        _game = Start(StorePage);
        // Signals are recorded per game, so the list has to be taken again from the new one, or
        // Prompts would still read the old game.
        _opened = _game.Record<OpenScreenSignal>();
        for (var i = 0; i < 3; i++)
            Release(8f);
        Choice(Assert.Single(Prompts)).ApplyCommand!.Execute(Unit.Default);
        Assert.Equal([StorePage], _game.Host.Backend.Links.OpenedLinks);

        // A new company on the same device: the answer stands.
        _game.CreateAndLoad("Second Reel");
        for (var i = 0; i < 3; i++)
            Release(9f);
        Assert.Single(Prompts);
        // The release count runs on across companies, three from each, while the single showing
        // stays as it was.
        Assert.Equal((true, 1, 6), (Record.IsRated, Record.ShownCount, Record.ReleasesCompleted));
    }

    [Fact]
    public void The_record_is_read_back_from_its_file()
    {
        for (var i = 0; i < 3; i++)
            Release(8f);
        var folder = _game.Host.DataDirectory;
        Assert.True(File.Exists(Path.Combine(folder, "rateUs.dat")));
        // A second host on the same folder has nothing in memory from the first, so its values can
        // only come from the file. No company is loaded in it either.
        using var reread = new TestGameHost(dataDirectory: folder, consentAnswered: true);
        reread.App.Start();
        var record = reread.Resolve<RateUsStorageHandler>();
        // The third release brought the prompt, which set the count since the last showing back to
        // zero but left the total at 3.
        Assert.Equal((false, 1, 3, 0), (record.IsRated, record.ShownCount, record.ReleasesCompleted, record.ReleasesSinceLastShow));
    }
}
