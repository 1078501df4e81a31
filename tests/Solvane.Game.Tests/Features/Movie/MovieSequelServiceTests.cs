/*
 * Exercises the sequel service inside a company game that starts in 1950. Studio level signals
 * schedule a timeline event, and firing that event opens the feature. The bonus tests place movies
 * directly in the live history through the Released helper, register links between them and ask
 * for the coefficient, either for a registered sequel or as a forecast from an original and a
 * date. The final test goes through movie creation to check when the link is made.
 */
using R3;
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.Sequel;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>Sequels: the unlock after studio level 2, the links to the originals, and the starting-shows bonus with its delays.</summary>
public sealed class MovieSequelServiceTests : IDisposable
{
    private readonly RecordingAnalytics _analytics = new();
    private CompanyTestGame _game;

    public MovieSequelServiceTests()
    {
        _game = Start((1950, 0, 0));
    }

    private MovieSequelService Sequels => _game.Resolve<MovieSequelService>();

    /// <summary>
    /// This is the service's own list, not a copy, so movies added or removed here are what the
    /// sequel service sees.
    /// </summary>
    private List<MovieModel> History => _game.Resolve<MovieService>().EnsureModel().Movies!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// From 1975 a year later would be 1976, so the unlock moves up to the start of 1980. From 1985
    /// it is exactly a year on, with month and week kept, and 1979 plus a year lands just past the
    /// limit at 1980, month 0, week 1.
    /// </summary>
    [Theory]
    [InlineData(1975, 2, 0, 1980, 0, 0)]
    [InlineData(1985, 5, 2, 1986, 5, 2)]
    [InlineData(1979, 0, 1, 1980, 0, 1)]
    public void Reaching_level_2_schedules_the_unlock_a_year_later_and_never_before_1980(int year, int month, int week, int atYear, int atMonth, int atWeek)
    {
        // The game made by the constructor starts in 1950, so it is closed and replaced by one
        // that starts at the row's date.
        _game.Dispose();
        _game = Start((year, month, week));

        _game.Bus.Fire(new StudioLevelUpCompletedSignal(2));
        // The repeated signal must not add a second event, which Assert.Single below would catch.
        _game.Bus.Fire(new StudioLevelUpCompletedSignal(2));

        var scheduled = Assert.Single(_game.Resolve<TimelineService>().GetEvents(MovieSequelTimelineEventsSignals.UnlockSequelFeature)!);
        Assert.Equal(TestSettings.TotalWeek(atYear, atMonth, atWeek), scheduled.WeeksTotal);
    }

    [Fact]
    public void Only_level_2_schedules_the_unlock_and_its_event_opens_sequels_once_and_reports_it()
    {
        _game.Bus.Fire(new StudioLevelUpCompletedSignal(3));
        Assert.Empty(_game.Resolve<TimelineService>().GetEvents(MovieSequelTimelineEventsSignals.UnlockSequelFeature)!);
        var announced = 0;
        // Subscribing delivers the current value at once, so the count is already 1 before
        // anything is unlocked.
        using var _ = Sequels.CurrentSequels.Subscribe(_ => announced++);

        _game.Resolve<TimelineService>().FireSignal(MovieSequelTimelineEventsSignals.UnlockSequelFeature);
        _game.Resolve<TimelineService>().FireSignal(MovieSequelTimelineEventsSignals.UnlockSequelFeature);
        _game.Bus.Fire(new StudioLevelUpCompletedSignal(2));

        Assert.True(Sequels.IsFeatureUnlocked());
        // One call on subscribing and one for the first unlock; the second timeline signal
        // announces nothing.
        Assert.Equal(2, announced);
        var unlocked = Assert.Single(_analytics.FeatureUnlocks("sequel"));
        Assert.Equal(("sequel", "sequel", "timeline", false), (unlocked["feature_type"], unlocked["feature_id"], unlocked["trigger"], unlocked["toast_shown"]));
        // Reaching level 2 once the feature is open schedules nothing more.
        Assert.Empty(_game.Resolve<TimelineService>().GetEvents(MovieSequelTimelineEventsSignals.UnlockSequelFeature)!);
    }

    /// <summary>
    /// A year is 12 months of 4 weeks, so 48 weeks is still too soon and 49 is the first gap that
    /// earns the bonus. The original has no critics, so its rating of 8 gives 1.15.
    /// </summary>
    [Theory]
    [InlineData(48, true, 1f)]
    [InlineData(49, false, 1.15f)]
    public void A_sequel_out_a_year_or_less_after_its_original_is_too_soon_for_the_bonus(int weeksAfter, bool tooSoon, float bonus)
    {
        var original = Released(1, 0, rate: 8);
        // The movie is added only to obtain its date and is then removed from index 1, after the
        // original, so the forecast runs before any sequel exists.
        var releaseDate = Released(2, weeksAfter).ReleaseDate!;
        History.RemoveAt(1);
        Assert.Equal(bonus, Sequels.ForecastStartingShowsBonus(original.Id!.Value, releaseDate, out var soon, out var recent));
        Assert.Equal((tooSoon, false), (soon, recent));

        var sequel = Released(2, weeksAfter);
        Sequels.RegisterSequel(sequel.Id!.Value, original.Id.Value);

        Assert.Equal(tooSoon, Sequels.IsReleasedTooSoon(sequel));
        Assert.Equal(bonus, Sequels.GetStartingShowsBonusCoefficient(sequel, sequel.ReleaseDate));
    }

    /// <summary>
    /// Two years are 96 weeks, and the limit is inclusive. The first sequel comes 100 weeks after
    /// the original, so the one-year rule does not interfere.
    /// </summary>
    [Theory]
    [InlineData(96, true, 1f)]
    [InlineData(97, false, 1.15f)]
    public void A_second_sequel_within_two_years_of_another_sequel_earns_no_bonus(int weeksApart, bool recent, float bonus)
    {
        var original = Released(1, 0, rate: 8);
        var first = Released(2, 100);
        var second = Released(3, 100 + weeksApart);
        Sequels.RegisterSequel(first.Id!.Value, original.Id!.Value);
        Sequels.RegisterSequel(second.Id!.Value, original.Id.Value);

        Assert.Equal(recent, Sequels.HasRecentSequel(second));
        // Only earlier sequels count, so the first one is not affected by the second that follows
        // it.
        Assert.False(Sequels.HasRecentSequel(first));
        Assert.Equal(bonus, Sequels.GetStartingShowsBonusCoefficient(second, second.ReleaseDate));
        // The forecast knows only the original and a date, so it finds the second sequel itself on
        // that very date. That is why it reports a recent sequel in both rows.
        Sequels.ForecastStartingShowsBonus(original.Id.Value, second.ReleaseDate, out _, out var forecastRecent);
        Assert.True(forecastRecent);
    }

    /// <summary>
    /// Critics come first when there are any: 9, 9, 10 and 10 average 9.5 and give 1.25 despite a
    /// rating of 0, and 5.5 gives 1.05 despite a rating of 9. Without critics the rating decides,
    /// where 7 earns 1.1 and 4 earns nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9f, 9f, 10f, 10f }, 0f, 1.25f)]
    [InlineData(new float[0], 7f, 1.1f)]
    [InlineData(new float[0], 4f, 1f)]
    [InlineData(new[] { 5.5f }, 9f, 1.05f)]
    public void The_bonus_follows_the_originals_mean_critics_rate_or_its_rating_without_critics(float[] critics, float rate, float bonus)
    {
        var original = Released(1, 0, rate: rate);
        original.CriticsRate = [.. critics];
        var sequel = Released(2, 60);
        Sequels.RegisterSequel(sequel.Id!.Value, original.Id!.Value);

        Assert.Equal(bonus, Sequels.GetStartingShowsBonusCoefficient(sequel, sequel.ReleaseDate));
    }

    [Fact]
    public void A_sequel_registered_twice_keeps_one_entry_for_the_last_original_and_a_movie_without_an_original_earns_nothing()
    {
        var sequel = Released(2, 60);
        Sequels.RegisterSequel(sequel.Id!.Value, Guid.NewGuid());
        var second = Guid.NewGuid();
        Sequels.RegisterSequel(sequel.Id.Value, second);

        // The second registration overwrites the original in the existing entry instead of adding
        // another.
        Assert.Equal(second, Assert.Single(Sequels.CurrentSequels.CurrentValue!.Sequels!)!.OriginalMovieId!.Value);
        // The link exists, but no movie in the history has that id, so the bonus falls back to 1.
        Assert.False(Sequels.TryGetOriginalMovie(sequel, out _));
        Assert.Equal(1f, Sequels.GetStartingShowsBonusCoefficient(sequel, sequel.ReleaseDate));
        Assert.Equal(1f, Sequels.ForecastStartingShowsBonus(Guid.NewGuid(), sequel.ReleaseDate, out _, out _));
        Assert.False(Sequels.IsSequel(Guid.NewGuid()));
    }

    [Fact]
    public void A_finished_sequel_is_linked_to_its_original_before_it_enters_the_history()
    {
        var original = Guid.NewGuid();
        var creation = _game.Resolve<MovieCreationService>();
        creation.StartCreation(original);
        creation.CurrentMovie.CurrentValue!.Movie!.Genre = MovieGenre.Drama;
        var id = creation.CurrentMovie.CurrentValue.Movie.Id!.Value;
        var linkedWhenRated = new List<bool>();
        // The rating signal is used as the checkpoint: listeners may already ask about the sequel
        // at that moment, so the link has to be in place by then.
        _game.Bus.Subscribe<MovieRatingAssignedSignal>(_ => linkedWhenRated.Add(Sequels.IsSequel(id)));

        creation.EndCreation(true);

        Assert.Equal([true], linkedWhenRated);
        Assert.Equal(original, Sequels.GetOriginalMovieId(id));
    }

    private CompanyTestGame Start((int Year, int Month, int Week) date)
    {
        var game = new CompanyTestGame(new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game(date) }, [new RecordingAnalyticsInstaller(_analytics)]);
        game.CreateAndLoad();
        return game;
    }

    /// <summary>A movie in the history released that many weeks after the first week of 1960.</summary>
    private MovieModel Released(int seed, int weeksAfter, float rate = 0)
    {
        // AddDateInterval changes this date object in place, so every call needs a new one.
        var date = new GameDateModel(1960, 0, 0);
        GameDateService.AddDateInterval(date, new GameDateInterval(0, 0, weeksAfter));
        // The seed gives a fixed, distinct id, and the empty critics list makes the bonus fall
        // back to the rating unless a test fills it.
        var movie = new MovieModel { Id = new SerializedGuid(new Guid(seed, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2)), ReleaseDate = date, Rate = rate, CriticsRate = [] };
        // Adding directly skips AddMovie, which would replace the release date with the current
        // one and rate the movie.
        History.Add(movie);
        return movie;
    }
}
