/*
 * Follows one released movie through its whole market life in a running company: eight cinema
 * weeks, then optional channels paid in monthly parts, then the end. Adding the movie starts its
 * release, and each test moves the calendar with Weeks and compares the recorded signals with the
 * plan stored on the entry. The stage goes from Release to ReleaseCompleted, then through
 * Distribution to Ended, or straight to Ended when no channel is chosen. Channel tests therefore
 * run eight weeks before they start anything. Some tests also load the autosave or switch the
 * services off to show that payouts are neither lost nor repeated.
 */
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Features.Followers;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Reviews;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieDistribution;

namespace Solvane.Game.Tests.Features.Movie.Distribution;

/// <summary>A released movie's cinema weeks and its channels, paid by the real calendar steps of a loaded company.</summary>
public sealed class MovieReleaseRunTests : IDisposable
{
    /// <summary>
    /// Built in the constructor, so each test gets its own company, movie and saves.
    /// </summary>
    private readonly CompanyTestGame _game;
    private readonly Guid _movieId;

    public MovieReleaseRunTests()
    {
        _game = new CompanyTestGame(
            new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 500_000, fans: 200) },
            recordAnalytics: true);
        _game.CreateAndLoad();
        // The reviews notice replaces the screen a movie is finished on; this movie comes from no screen.
        _game.Resolve<MovieReviewsService>().SetEnabled(false);
        var movie = MovieFixtures.Released(1);
        _movieId = movie.Id!.Value;
        // AddMovie is what creates the distribution entry and its eight pending payouts, so it
        // must come after the load; the tests read Entry without any further start call.
        Movies.AddMovie(movie);
        _maker = new MovieMaker(_game);
    }

    private readonly MovieMaker _maker;

    private MovieService Movies => _game.Resolve<MovieService>();

    private MovieDistributionService Distribution => _game.Resolve<MovieDistributionService>();

    /// <summary>
    /// Looked up on each use, because a test may load a save in between and must then see the entry
    /// of the loaded company.
    /// </summary>
    private MovieDistributionMovieModel Entry => Distribution.GetMovie(_movieId)!;

    private int Week => _game.Calendar.CurrentDate.CurrentValue!.TotalWeek;

    /// <summary>
    /// The slot the automatic saves go to. Loading it works only after a company is loaded and has
    /// an autosave, otherwise the null-forgiving reads throw.
    /// </summary>
    private Guid Slot => _game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value;

    public void Dispose() => _game.Dispose();

    /// <summary>Whole weeks of the game loop's frames, so the automatic saves are written as in play.</summary>
    private void Weeks(int count) => _maker.RunWeeks(count);

    [Fact]
    public void The_cinema_run_pays_one_forecast_week_each_calendar_week_into_money_fans_and_the_movie_then_opens_its_results_once()
    {
        var released = Week;
        // The plan is copied into a list before any week runs, since paid weeks leave
        // ReleasePendingPayouts and a lazy query would shrink with it.
        var forecast = Entry.ReleasePendingPayouts!.Select(p => (p.PayoutGameDate!.TotalWeek, p.TotalSales, p.TotalRevenue, p.TotalFans)).ToList();
        Assert.Equal(DistributionStage.Release, Entry.Stage);
        Assert.Equal(Enumerable.Range(1, 8).Select(k => released + k), forecast.Select(f => f.TotalWeek));
        Assert.True(forecast[0].TotalSales > forecast[7].TotalSales && forecast[7].TotalSales > 0);
        var paid = _game.Record<MovieDistributionReleasePayoutSignal>();
        var screens = _game.Record<OpenScreenSignal>();
        var followers = _game.Resolve<FollowersService>();

        // After step k the signals must equal the first k + 1 forecast weeks, so a skipped,
        // doubled or reordered payout fails at the step where it happens. Fans and movie revenue
        // are compared as differences because both may start above zero. The stage changes only
        // with the eighth payout, at k = 7.
        for (var k = 0; k < 8; k++)
        {
            var fansBefore = followers.CurrentFollowers.CurrentValue!.Value;
            var revenueBefore = Movies.GetMovie(_movieId)!.Revenue;
            Weeks(1);
            Assert.Equal(forecast[k].TotalWeek, Week);
            Assert.Equal(forecast.Take(k + 1).Select(f => f.TotalRevenue), paid.Select(p => p.Value));
            Assert.Equal(forecast[k].TotalFans, followers.CurrentFollowers.CurrentValue!.Value - fansBefore);
            Assert.Equal(forecast[k].TotalRevenue, Movies.GetMovie(_movieId)!.Revenue - revenueBefore);
            Assert.Equal(k < 7 ? DistributionStage.Release : DistributionStage.ReleaseCompleted, Entry.Stage);
        }

        // The results screen has already opened by itself in the last paid week, before any
        // explicit call.
        var results = Assert.Single(screens, s => s.ScreenId == Screens.FilmDistribution_ReleaseEnded);
        Assert.Equal(_movieId, ((MovieDistributionParams)results.ScreenParams!).MovieId);
        var release = _game.Resolve<MovieDistributionReleaseStageService>();
        Assert.Equal(forecast.Sum(f => f.TotalSales), release.GetReleaseTotalSales(_movieId));
        Assert.Equal(forecast.Sum(f => f.TotalRevenue), release.GetReleaseTotalRevenue(_movieId));
        Assert.Equal(forecast.Sum(f => f.TotalSales), Movies.GetMovie(_movieId)!.TotalViewers);
        // Neither later weeks nor a direct OpenCompletedReleases may show the results again, and a
        // finished release cannot be started a second time.
        Weeks(2);
        release.OpenCompletedReleases();
        Assert.Single(screens, s => s.ScreenId == Screens.FilmDistribution_ReleaseEnded);
        Assert.False(release.StartStage(_movieId));

        // A load may bring back a slot where the player never saw the results: they show again.
        _game.Load(Slot);
        release.OpenCompletedReleases();
        Assert.Equal(2, screens.Count(s => s.ScreenId == Screens.FilmDistribution_ReleaseEnded));

        // Read after the load on purpose: showing the results again must not report a second start
        // or completion.
        var events = _game.Analytics!.Events.Select(e => e.Name).Where(n => n.StartsWith("movie_release_", StringComparison.Ordinal)).ToList();
        Assert.Equal([AnalyticsEvents.MovieReleaseStarted, AnalyticsEvents.MovieReleaseCompleted], events);
        var completed = _game.Analytics.Events.Single(e => e.Name == AnalyticsEvents.MovieReleaseCompleted);
        Assert.Equal((long)forecast.Sum(f => f.TotalRevenue), completed["total_revenue"]);
        Assert.Equal(8, completed["weeks_in_release"]);
    }

    /// <summary>
    /// Three of eight weeks are paid before the load. Afterwards the entry must hold 3 completed
    /// and 5 pending payouts, and the next five weeks must pay exactly forecast weeks 4 to 8, so
    /// the total still equals the whole forecast.
    /// </summary>
    [Fact]
    public void A_load_in_the_middle_of_the_run_resumes_at_the_same_week_without_paying_twice_or_skipping()
    {
        var forecast = Entry.ReleasePendingPayouts!.Select(p => p.TotalRevenue).ToList();
        Weeks(3);
        var week = Week;
        var movieRevenue = Movies.GetMovie(_movieId)!.Revenue;

        _game.Load(Slot);

        Assert.Equal(week, Week);
        Assert.Equal(3, Entry.ReleaseCompletedPayouts!.Count);
        Assert.Equal(5, Entry.ReleasePendingPayouts!.Count);
        Assert.Equal(movieRevenue, Movies.GetMovie(_movieId)!.Revenue);
        // Recording starts after the load, so the list holds only what the resumed run pays.
        var paid = _game.Record<MovieDistributionReleasePayoutSignal>();
        Weeks(5);
        Assert.Equal(forecast.Skip(3), paid.Select(p => p.Value));
        Assert.Equal(DistributionStage.ReleaseCompleted, Entry.Stage);
        Assert.Equal(forecast.Sum(), _game.Resolve<MovieDistributionReleaseStageService>().GetReleaseTotalRevenue(_movieId));
    }

    [Fact]
    public void Weeks_that_fell_due_while_the_services_were_off_are_paid_one_a_step_oldest_first()
    {
        var forecast = Entry.ReleasePendingPayouts!.Select(p => p.TotalRevenue).ToList();
        var services = _game.Resolve<Solvane.Core.GameServicesHandler>();
        services.SetEnabled(false);
        // Three payouts fall due here with nobody to pay them. After the services return, the
        // first step is week 4, when four payouts are due, but only the first is paid; the second
        // step pays the second. A backlog is thus worked off one a step and not in one lump.
        _game.Weeks(3);
        services.SetEnabled(true);
        var paid = _game.Record<MovieDistributionReleasePayoutSignal>();

        Weeks(2);

        Assert.Equal(forecast.Take(2), paid.Select(p => p.Value));
    }

    [Fact]
    public void Channels_sell_a_share_of_the_tickets_pay_it_monthly_and_end_the_movie_with_one_notice()
    {
        Weeks(8);
        var stage = _game.Resolve<MovieDistributionDistributionStageService>();
        var unlocked = _game.Resolve<MovieUnlockedDistributionTypesService>();
        var money = _game.Resolve<Solvane.Features.Money.MoneyService>();
        // The same request is refused here and accepted below, and the only thing changed for
        // television in between is the unlock.
        Assert.False(stage.CanStartStage(_movieId, [MovieDistributionType.TV]));
        Assert.True(unlocked.TryUnlock(MovieDistributionType.TV));
        Assert.False(unlocked.TryUnlock(MovieDistributionType.TV));
        // Tapes are open to the studio but do not exist yet in the first epoch.
        Assert.True(unlocked.TryUnlock(MovieDistributionType.VHS));
        Assert.False(stage.CanStartStage(_movieId, [MovieDistributionType.VHS]));
        // One unavailable channel refuses the whole request, even though television alone would be
        // accepted.
        Assert.False(stage.CanStartStage(_movieId, [MovieDistributionType.TV, MovieDistributionType.VHS]));
        Assert.True(stage.CanStartStage(_movieId, [MovieDistributionType.TV]));

        var tickets = _game.Resolve<MovieDistributionReleaseStageService>().GetReleaseTotalSales(_movieId);
        var fee = stage.GetApplicationCost(MovieDistributionType.TV, _movieId);
        // The shipped television of the first epoch: 3000 a movie times 2 for a medium one, a 0.3 share, 2 a copy.
        Assert.Equal(6000, fee);
        // Costs and money are read before the start so that the fee can be checked on both sides:
        // it leaves the company's balance and is added to the movie's costs.
        var costs = Movies.GetMovie(_movieId)!.Costs;
        var moneyBefore = money.CurrentMoney.CurrentValue!.Value;
        var started = Week;
        // Television is passed twice, yet one fee is charged and one method is stored.
        Assert.True(stage.StartStage(_movieId, [MovieDistributionType.TV, MovieDistributionType.TV]));
        Assert.Equal(moneyBefore - fee, money.CurrentMoney.CurrentValue!.Value);
        Assert.Equal(costs + fee, Movies.GetMovie(_movieId)!.Costs);
        var channel = Assert.Single(Entry.DistributionMethods!);
        // A share of 0.3 of the cinema tickets is rounded to whole copies with halves going up,
        // and each copy brings 2. For example, 1005 tickets would give 301.5, so 302 copies and
        // 604 in revenue.
        var copies = (int)MathF.Round(tickets * 0.3f, MidpointRounding.AwayFromZero);
        Assert.Equal((copies, copies * 2), (channel.TotalSales, channel.TotalRevenue));
        // The money comes in three parts, four weeks apart, counted from the week the channel was
        // started.
        Assert.Equal([started + 4, started + 8, started + 12], channel.PendingPayouts!.Select(p => p.DueAtWeek));
        // Refused because the movie is already in its distribution stage; channels are chosen
        // once, in a single call.
        Assert.False(stage.StartStage(_movieId, [MovieDistributionType.TV]));

        var payouts = _game.Record<MovieDistributionPayoutSignal>();
        var screens = _game.Record<OpenScreenSignal>();
        // Week 11 is one short of the third due date, so two parts are paid and the movie is still
        // in distribution. The twelfth week pays the last part, ends the stage and opens the
        // single toast.
        Weeks(11);
        Assert.Equal(channel.PendingPayouts!.Take(2).Select(p => p.Amount), payouts.Select(p => p.Value));
        Assert.Equal(DistributionStage.Distribution, Entry.Stage);
        Weeks(1);
        Assert.Equal(channel.PendingPayouts!.Select(p => p.Amount), payouts.Select(p => p.Value));
        Assert.Equal(channel.TotalRevenue, Entry.DistributionRevenueReceived);
        Assert.Equal(DistributionStage.Ended, Entry.Stage);
        var notice = Assert.Single(screens, s => s.ScreenParams is MovieDistributionScreenHelper.MovieDistributionEndedToastParams);
        Assert.Equal(Screens.Toast, notice.ScreenId);
        // Another month passes without a payout, which shows that an ended movie is left alone.
        Weeks(4);
        Assert.Equal(3, payouts.Count);
        Assert.Equal(AnalyticsEvents.MovieWithdrawn, _game.Analytics!.Events.Last(e => e.Name.StartsWith("movie_", StringComparison.Ordinal)).Name);
    }

    [Fact]
    public void Payouts_of_two_movies_falling_in_one_step_are_announced_as_one_sum_and_each_movie_ends_with_its_own_notice()
    {
        // Both movies are added before any week runs and start their channels in the same week, so
        // their due dates coincide.
        var second = MovieFixtures.Released(2, MovieGenre.Comedy, "heist");
        Movies.AddMovie(second);
        Weeks(8);
        var stage = _game.Resolve<MovieDistributionDistributionStageService>();
        _game.Resolve<MovieUnlockedDistributionTypesService>().TryUnlock(MovieDistributionType.TV);
        Assert.True(stage.StartStage(_movieId, [MovieDistributionType.TV]));
        Assert.True(stage.StartStage(second.Id!.Value, [MovieDistributionType.TV]));
        var payouts = _game.Record<MovieDistributionPayoutSignal>();
        var screens = _game.Record<OpenScreenSignal>();

        Weeks(12);

        // A channel's PendingPayouts still lists its parts after they are paid, so the amounts can
        // be read at the end. Each signal must be the sum of the two movies' parts for that month,
        // while the toasts stay separate.
        var parts = new[] { _movieId, second.Id.Value }.Select(id => Distribution.GetMovie(id)!.DistributionMethods![0].PendingPayouts!.Select(p => p.Amount).ToList()).ToList();
        Assert.Equal(parts[0].Zip(parts[1], (a, b) => a + b), payouts.Select(p => p.Value));
        Assert.Equal(2, screens.Count(s => s.ScreenParams is MovieDistributionScreenHelper.MovieDistributionEndedToastParams));
    }

    [Fact]
    public void Choosing_no_channel_takes_the_movie_off_the_market_at_once_without_a_notice_or_money()
    {
        Weeks(8);
        var stage = _game.Resolve<MovieDistributionDistributionStageService>();
        var money = _game.Resolve<Solvane.Features.Money.MoneyService>().CurrentMoney.CurrentValue!.Value;
        var screens = _game.Record<OpenScreenSignal>();

        // An empty list is a valid choice, not an error: StartStage returns true and the stage is
        // Ended at once, with no fee taken.
        Assert.True(stage.StartStage(_movieId, []));

        Assert.Equal(DistributionStage.Ended, Entry.Stage);
        Assert.Empty(screens);
        Assert.Equal(money, _game.Resolve<Solvane.Features.Money.MoneyService>().CurrentMoney.CurrentValue!.Value);
        // Ending a movie that has already ended returns false, and Single below shows that the
        // attempt adds no second withdrawal event.
        Assert.False(stage.EndDistribution(_movieId, true));
        var withdrawn = _game.Analytics!.Events.Single(e => e.Name == AnalyticsEvents.MovieWithdrawn);
        Assert.Equal(Solvane.Features.Analytics.Trackers.MovieReleaseAnalytics.ReasonNoDistribution, withdrawn["reason"]);
    }
}
