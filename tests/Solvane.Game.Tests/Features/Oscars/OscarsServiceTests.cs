/*
 * Plays the yearly film awards through a real game calendar, from the unlocking by studio level to
 * nominations, results, fans and hype. The constructor starts a company in 1957 with its own
 * awards settings and a scripted random source. The long test then releases movies, runs the
 * calendar to the week before a ceremony, queues the draws and steps one week. Its three
 * ceremonies build on each other, since used competitors, waiting hype and the movie in production
 * carry over from year to year. The helpers release a movie, move the calendar and check that the
 * queued draws were used up.
 */
using Solvane.Core.Company;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Followers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Oscars;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.Oscars;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.Oscars;

public sealed class OscarsServiceTests : IDisposable
{
    // The defaults but for the earliest first year, with two films of the fifties and four of the sixties.
    private const string Settings = """
        {
          "CompetitorMoviesCsv": null,
          "OscarsConfig": {
            "RequiredStudioLevel": 2,
            "UnlockDelayYears": 2,
            "UnlockMinYear": 1955,
            "CompetitorMoviesByDecade": [
              { "Decade": 1950, "MovieIds": [ "old_1", " old_2 ", "" ] },
              { "Decade": 1960, "MovieIds": [ "mid_1", "mid_2", "mid_3", "mid_4", "mid_1" ] }
            ]
          }
        }
        """;

    /// <summary>
    /// The order in which results are expected. The indexes used below depend on it: 0 is acting, 3
    /// is music and 6 is best movie.
    /// </summary>
    private static readonly OscarsCategory[] Categories =
    [
        OscarsCategory.Acting, OscarsCategory.Decor, OscarsCategory.Action, OscarsCategory.Music, OscarsCategory.VFX,
        OscarsCategory.Atmosphere, OscarsCategory.BestMovie,
    ];

    /// <summary>
    /// Handed to the game through its installer, so the numbers a test queues here are the ones the
    /// awards draw.
    /// </summary>
    private readonly ScriptedRandomSource _random = new();
    private readonly CompanyTestGame _game;

    public OscarsServiceTests()
    {
        _game = new CompanyTestGame(
            new Dictionary<string, string>
            {
                ["OscarsSettingsInstaller"] = Settings,
                [TestSettings.GameSettings] = TestSettings.Game((1957, 0, 0), money: 500000),
            },
            [_random.Installer()]);
        var company = _game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Mara Vell", EmployeeGender.Female, null);
        _game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
    }

    private OscarsService Oscars => _game.Resolve<OscarsService>();

    private OscarsModel Model => Oscars.CurrentOscars.CurrentValue!;

    private MovieService Movies => _game.Resolve<MovieService>();

    private int Week => _game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    [Fact]
    public void Three_years_of_ceremonies_nominate_award_in_category_order_draw_competitors_and_pay_fans_and_hype()
    {
        var screens = _game.Record<OpenScreenSignal>();
        var nominated = _game.Record<OscarsNominationsCompletedSignal>();
        var awarded = _game.Record<OscarsAwardsCompletedSignal>();
        var received = _game.Record<OscarsAwardReceivedSignal>();

        // Reaching level 2 in 1957 puts the first nomination two years on, at the second week of 1959.
        _game.Resolve<StudioService>().SetLevel(2);
        _game.Bus.Fire(new StudioLevelUpCompletedSignal(2));
        Assert.Equal(TestSettings.TotalWeek(1959, 0, 1), Assert.Single(_game.Resolve<TimelineService>().GetEvents(OscarsTimelineEventsSignals.NominationEventId)!).WeeksTotal);
        // The level alone does not open the feature. It opens when the calendar reaches the first
        // nomination.
        Assert.False(Oscars.IsFeatureUnlocked());

        RunTo(1958, 6, 0);
        var first = Release(1, MovieProductionStage.Acting, fans: 10000);
        RunTo(1958, 8, 0);
        // An average of 8.4 is too low to be nominated, so only the movie rated 9 appears in the
        // list below.
        Release(2, MovieProductionStage.Decor, fans: 500, critics: 8.4f);
        RunTo(1959, 0, 1);

        Assert.True(Oscars.IsFeatureUnlocked());
        Assert.Equal([1959], nominated.Select(s => s.Year));
        var toast = Assert.Single(screens.Where(s => s.ScreenId == Screens.Toast).Select(s => (ToastParams)s.ScreenParams!),
            t => t.ComponentParams.OfType<ToastHeaderParams>().Any(h => h.Header?.TableReference == OscarsService.TableReference));
        Assert.Equal("- " + first.Name, toast.ComponentParams.OfType<ToastBodyParams>().Single().Body.Arguments["movie_list"]);
        Assert.Equal([first.Id!.Value], Model.GetCeremony(1959)!.NominatedMovieIds!.Select(id => id.Value));
        Assert.Equal(TestSettings.TotalWeek(1959, 1, 1), Assert.Single(_game.Resolve<TimelineService>().GetEvents(OscarsTimelineEventsSignals.AwardsEventId)!).WeeksTotal);
        Assert.Equal(TestSettings.TotalWeek(1960, 0, 1), _game.Resolve<TimelineService>().GetEvents(OscarsTimelineEventsSignals.NominationEventId)!.Last().WeeksTotal);

        // 1959: acting (rank 1, 30 %) and best movie (9.0, 25 %) won; the fifties' two films and one of any decade compete.
        var followers = _game.Resolve<FollowersService>().CurrentFollowers.CurrentValue!.Value;
        // Stops one week short, so that the numbers queued next are met by the ceremony and not by
        // an earlier week.
        RunTo(1959, 1, 0);
        // One roll from 0 to 100 for each category in order. A 10 is under the 30 and 25 % chances
        // and wins, while a 99 loses.
        _random.EnqueueReal(10, 99, 99, 99, 99, 99, 10);
        // The leading 0 goes with the acting win, which credits the film's first actor. Then 1, 0
        // and 2 pick old_2, old_1 and mid_3 from shrinking lists, and 0, 1, 2, 0, 1 give those
        // three to the five lost categories.
        _random.Enqueue(0, 1, 0, 2, 0, 1, 2, 0, 1);
        _game.Weeks(1);

        AssertAllDrawn();
        var results = Model.GetCeremony(1959)!.Results!;
        Assert.Equal(Categories, results.Select(r => r.Category));
        Assert.Equal(first.Id!.Value, results[0].PlayerMovieId!.Value);
        Assert.Equal(first.Actors![0].Value, results[0].ActorId!.Value);
        Assert.Equal(["old_2", "old_1", "mid_3"], Model.GetCeremony(1959)!.CompetitorMovieIds);
        Assert.Equal(["old_2", "old_1", "mid_3", "old_2", "old_1"], results.Skip(1).Take(5).Select(r => r.CompetitorMovieId));
        // The film taken from any decade is not marked as used, so mid_3 can still be drawn as a
        // film of the sixties in 1960.
        Assert.Equal(["old_2", "old_1"], Model.UsedCompetitorMovieIds);
        Assert.Equal(first.Id!.Value, results[6].PlayerMovieId!.Value);
        // The pay of the whole ceremony stands on a single result, best movie, and the acting
        // award shows zero. It is 60 % of the movie's 10000 fans. The hype waits because no movie
        // is in production.
        Assert.Equal((6000, 30, false), (results[6].FansDelta, results[6].HypeDelta, results[6].IsHypeAppliedToCurrentMovie));
        Assert.Equal((0, 0), (results[0].FansDelta, results[0].HypeDelta));
        Assert.Equal(16000, Movies.GetMovie(first.Id!.Value)!.TotalFans);
        Assert.Equal(followers + 6000, _game.Resolve<FollowersService>().CurrentFollowers.CurrentValue!.Value);
        Assert.Equal(30, Model.PendingProjectHypeBonus);
        Assert.True(Oscars.HasBestMovieAward(first.Id!.Value));
        Assert.True(Oscars.HasProductionStageAward(first.Id!.Value));
        Assert.Equal([1959], awarded.Select(s => s.Year));
        var ceremony = (OscarsScreenParams)Assert.Single(screens, s => s.ScreenId == Screens.Oscars).ScreenParams!;
        // Runs the screen's close action by hand. Fans and hype were already checked above, so
        // they do not depend on the screen being closed.
        ceremony.OnCloseAction!();
        Assert.Equal((6000, 30, false), (received[0].FansDelta, received[0].HypeDelta, received[0].IsHypeAppliedToCurrentMovie));

        // A concept opened and closed again is never saved, so it does not take the waiting hype; the next movie
        // takes it once it has left its concept.
        var creation = _game.Resolve<MovieCreationService>();
        creation.StartCreation();
        creation.ForceModelUpdateEvent();
        creation.EndCreation(false);
        Assert.Equal(30, Model.PendingProjectHypeBonus);
        // This movie is left in production, which makes it the one that receives the hype of the
        // next ceremony.
        var maker = new MovieMaker(_game);
        maker.Concept(MoviePlayer.Careful(5));
        Assert.Equal(30, maker.Current.Movie!.Hype);
        Assert.Equal(0, Model.PendingProjectHypeBonus);

        // 1960: a stage award alone brings 30 % of the movie's fans, and its hype goes to the movie in production.
        RunTo(1959, 6, 0);
        var second = Release(3, MovieProductionStage.Music, fans: 1001);
        RunTo(1960, 1, 0);
        Assert.Equal([second.Id!.Value], Model.GetCeremony(1960)!.NominatedMovieIds!.Select(id => id.Value));
        // Only the fourth roll is low, so music is the single win.
        _random.EnqueueReal(99, 99, 99, 1, 99, 99, 99);
        // Three zeros take mid_1, mid_2 and mid_3 one after another from the front. The 2 gives
        // acting to mid_3, followed by the actor's draw if there is one, and the last five numbers
        // serve the other lost categories.
        _random.Enqueue([0, 0, 0, 2, .. ActorDraw(second), 0, 1, 2, 0, 1]);
        _game.Weeks(1);

        AssertAllDrawn();
        results = Model.GetCeremony(1960)!.Results!;
        Assert.Equal(["mid_1", "mid_2", "mid_3"], Model.GetCeremony(1960)!.CompetitorMovieIds);
        Assert.Equal(["mid_3", "mid_1", "mid_2", null, "mid_3", "mid_1", "mid_2"], results.Select(r => r.CompetitorMovieId));
        // 30 % of 1001 fans is 300.3, paid as the whole number 300.
        Assert.Equal((300, 20, true), (results[3].FansDelta, results[3].HypeDelta, results[3].IsHypeAppliedToCurrentMovie));
        // The 30 taken over at the concept plus 20 from this ceremony.
        Assert.Equal(50, maker.Current.Movie!.Hype);
        Assert.Equal(0, Model.PendingProjectHypeBonus);

        // 1961: every category lost; the sixties' last film, then two of any decade not already in this ceremony.
        RunTo(1960, 6, 0);
        var third = Release(4, MovieProductionStage.VFX, fans: 100);
        RunTo(1961, 1, 0);
        _random.EnqueueReal(99, 99, 99, 99, 99, 99, 99);
        // The first 0 takes mid_4, the only unused film of the sixties. The list of any decade
        // then leaves out mid_4 but not the used films: 0 takes old_1, and 3 takes mid_3 from
        // old_2, mid_1, mid_2, mid_3.
        _random.Enqueue([0, 0, 3, 0, .. ActorDraw(third), 1, 2, 0, 1, 2, 0]);
        _game.Weeks(1);

        AssertAllDrawn();
        results = Model.GetCeremony(1961)!.Results!;
        Assert.Equal(["mid_4", "old_1", "mid_3"], Model.GetCeremony(1961)!.CompetitorMovieIds);
        Assert.All(results, r => Assert.False(r.IsPlayerWinner));
        // Only mid_4 is added this year, since old_1 and mid_3 were already listed by earlier
        // ceremonies.
        Assert.Equal(["old_2", "old_1", "mid_1", "mid_2", "mid_3", "mid_4"], Model.UsedCompetitorMovieIds);
        Assert.Equal(100, Movies.GetMovie(third.Id!.Value)!.TotalFans);
        Assert.Equal([1959, 1960, 1961], Model.AwardedYears);
        Assert.Equal([1959, 1960, 1961], Model.NominatedYears);
    }

    [Fact]
    public void Loading_a_locked_save_at_the_required_level_without_a_future_nomination_schedules_one()
    {
        // No level-up signal is fired, so nothing has scheduled a nomination by the time the
        // studio is saved.
        _game.Resolve<StudioService>().SetLevel(2);
        var slot = _game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value;
        _game.Resolve<StudioService>().Save(slot);

        _game.Load(slot);

        // The load sets the nomination for the next year, 1958, and not two years on as a level-up
        // in 1957 does.
        Assert.Equal(TestSettings.TotalWeek(1958, 0, 1), Assert.Single(_game.Resolve<TimelineService>().GetEvents(OscarsTimelineEventsSignals.NominationEventId)!).WeeksTotal);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A movie released now, well reviewed (an average of 9 unless told), strongest in one track.</summary>
    private MovieModel Release(int seed, MovieProductionStage strongest, int fans, float critics = 9f)
    {
        var movie = MovieFixtures.Released(seed);
        // Four equal rates make the average exactly the given value.
        movie.CriticsRate = [critics, critics, critics, critics];
        // The weaker tracks get 10 plus their stage number, so they differ from one another and
        // stay well below 90.
        movie.MasteryPoints = Enum.GetValues<MovieProductionStage>().Select(s => new MovieMasteryPointsEntry(s, s == strongest ? 90 : 10 + (int)s)).ToList();
        MovieFixtures.InHistory(Movies, movie, _game.Calendar.CurrentDate.CurrentValue);
        // The stats call takes a change, not a total, so the fans the fixture already has are
        // subtracted. The movie must be in the history first, because it is looked up by id.
        Assert.True(Movies.TryApplyMovieStats(movie.Id!.Value, 0, 0, 0, fans - movie.TotalFans));
        // Read again from the service, so that the caller gets the movie with the fans applied.
        return Movies.GetMovie(movie.Id!.Value)!;
    }

    /// <summary>The draw crediting a competitor's acting award to an actor of the pool, when it has one to credit.</summary>
    private int[] ActorDraw(params MovieModel[] nominees)
    {
        var excluded = nominees.SelectMany(m => m.Actors ?? []).Select(a => a.Value).ToHashSet();
        var pool = _game.Resolve<ActorsService>().CurrentActors.CurrentValue;
        var candidates = (pool?.ActiveActors ?? []).Count(id => !excluded.Contains(id));
        if (candidates == 0)
            candidates = (pool?.Actors ?? []).Count(a => a?.Id is { } id && !excluded.Contains(id.Value));
        return candidates > 0 ? [0] : [];
    }

    /// <summary>
    /// Leftover numbers would shift into the next ceremony and change its results, so both queues
    /// must be empty. The logs of requested ranges are cleared to let the next ceremony start from
    /// nothing.
    /// </summary>
    private void AssertAllDrawn()
    {
        Assert.Equal(0, _random.Pending);
        Assert.Equal(0, _random.PendingReal);
        Assert.All(_random.AskedReal, range => Assert.Equal((0f, 100f), range));
        _random.Asked.Clear();
        _random.AskedReal.Clear();
    }

    private void RunTo(int year, int month, int week)
    {
        var target = TestSettings.TotalWeek(year, month, week);
        while (Week < target)
            _game.Weeks(1);
        // Also fails when the target already lies in the past, since the loop then does not run at
        // all.
        Assert.Equal(target, Week);
    }
}
