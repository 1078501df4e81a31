/*
 * Plays movie offers through the two production passes and checks what enabling, disabling,
 * accepting, refusing and releasing do to the movie, the money and the fans. The usual path is to
 * fire an "_enable" id, start a pass, run weeks until the offer's toast opens, answer it with
 * Apply or Decline, and confirm the result with Continue. Changes to the critics are read after
 * MovieService.AddMovie has stored the movie. Scripted draws go through Random.Enqueue and must be
 * queued before the call that consumes them.
 */
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.Events.MovieEvents.Production1;
using Solvane.Features.Events.MovieEvents.Production2;
using Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;
using Solvane.Features.Events.RiskEvents.Risk_paidReview;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Features.Movie;

namespace Solvane.Game.Tests.Features.Events;

/// <summary>
/// xUnit builds a new instance for each test case, so the game, its pending events and its queue of
/// draws are not shared between cases, and Dispose ends that case's game.
/// </summary>
public sealed class MovieEventsTests : IDisposable
{
    private readonly RecordingMovieRating _rating = new();
    private readonly EventsGame _events;

    public MovieEventsTests()
    {
        // The field initializer of _rating has already run here, so its installer can be handed to
        // the game while the game is being built.
        _events = new EventsGame(money: 1_000_000, fans: 10000, extraInstallers: [_rating.Installer()]);
    }

    private MovieCreationService Creation => _events.Game.Resolve<MovieCreationService>();

    /// <summary>
    /// Looked up again on each access, so after StartCreation it returns the new movie. It needs a
    /// movie in creation, which is why a test that compares ids keeps the old id before it calls
    /// EndCreation.
    /// </summary>
    private MovieModel Movie => Creation.CurrentMovie.CurrentValue!.Movie!;

    private MovieEventsStateService States => _events.Game.Resolve<MovieEventsStateService>();

    public void Dispose() => _events.Dispose();

    /// <summary>A new movie of the scale enters its first production pass; a pass of that many weeks.</summary>
    private void StartProduction1(MovieScale scale = MovieScale.Indie, int passWeeks = 3)
    {
        // The order matters: StartCreation provides the movie that the next line changes, and the
        // scale and its duration must be set before StartStage begins the pass with them.
        Creation.StartCreation();
        Movie.Scale = scale;
        // The configured duration covers both passes, hence the doubling: passWeeks 3 stores 6
        // weeks, and the first pass lasts 3 of them.
        _events.Game.Resolve<MovieProductionExperienceConfig>().ProductionDurationWeeksByScale![scale] = 2 * passWeeks;
        _events.Game.Resolve<MovieCreationProduction1StageService>().StartStage();
    }

    private void StartProduction2() => _events.Game.Resolve<MovieCreationProduction2StageService>().StartStage();

    private void RunWeeks(int weeks)
    {
        // Toasts are closed before each week and not after the last one, so an offer opened by the
        // final week is still open for the test to answer. The screen count is taken once, which
        // bounds the inner loop even if the calendar stays paused.
        for (var i = 0; i < weeks; i++)
        {
            // An offer's toast holds the calendar; the player has read it before the next week.
            for (var open = _events.Game.Host.Screens.OpenScreens.Count; open > 0 && _events.Game.Calendar.IsPaused.CurrentValue; open--)
                _events.Game.Host.Screens.CloseTop();
            _events.Game.Weeks(1);
        }
    }

    /// <summary>
    /// The rows fit half of the pass rounded up: 3 weeks give 2, 5 give 3, and 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    public void An_enabled_event_is_armed_by_the_pass_and_offered_in_its_middle(int passWeeks, int offerWeeks)
    {
        _events.Fire(ImprovisationEventService.Id + "_enable");
        // Taken before the pass starts; the entry check below adds offerWeeks to it, so it relies
        // on the start itself not moving the calendar.
        var start = _events.Week;
        StartProduction1(passWeeks: passWeeks);
        var state = States.GetState(ImprovisationEventService.Id);
        Assert.True(state.IsTriggered);
        Assert.Equal(MovieEventRules.MovieIdText(Movie), state.Pending!.MovieId);
        Assert.Equal([start + offerWeeks], _events.EntryWeeks(ImprovisationEventService.Id + "_offer"));

        RunWeeks(offerWeeks);

        // A one-week pass ends in the offer's own week: the offer still came first, while the movie was in the pass
        // (an offer that finds the movie gone is dropped unshown).
        var offer = _events.Headers().IndexOf("events_movie_improvisation_header");
        // IndexOf gives -1 for a missing header, so this check has to come before the index is
        // used. Headers and Opened must run in step, because a position found in one is used in
        // the other.
        Assert.True(offer >= 0);
        Assert.Equal("ImageToast", _events.Opened[offer].ScreenId);
        Assert.True(state.Pending!.IsToastOpened);
        Assert.DoesNotContain(_events.Headers().Take(offer), h => h == "window_post_header");
    }

    [Fact]
    public void An_event_not_enabled_or_already_triggered_is_never_armed_again()
    {
        // The first pass starts with the event not yet enabled and leaves it untriggered. Enabling
        // it afterwards does not help that pass, so a second one is started to arm it.
        StartProduction1();
        Assert.False(States.GetState(VintagePropsEventService.Id).IsTriggered);

        _events.Fire(VintagePropsEventService.Id + "_enable");
        StartProduction1();
        var first = Movie.Id!.Value;
        // The first movie is dropped before the offer week; the next movie does not get the event.
        Creation.EndCreation(false);
        // Three weeks run past week 2, where a three-week pass has its offer, so an offer left
        // over from the dropped movie would have opened by now.
        RunWeeks(3);
        Assert.Null(States.GetState(VintagePropsEventService.Id).Pending);
        StartProduction1();
        RunWeeks(3);

        // Different ids prove that the last pass belongs to another movie; without that, the empty
        // Pending would say nothing about arming again.
        Assert.NotEqual(first, Movie.Id!.Value);
        Assert.Null(States.GetState(VintagePropsEventService.Id).Pending);
        Assert.DoesNotContain(_events.Opened, s => s.ScreenParams is Solvane.UI.Core.IScreenComponentsParams p &&
            p.GetComponentParams<Solvane.UI.Screens.Toast.Header.ToastHeaderParams>()?.Header.TableEntryReference.Key == "events_movie_vintageProps_header");
    }

    /// <summary>
    /// Two events take the two sides of a disable. The stunt injury is already refused and waits
    /// for its delayed result, so its Pending survives. The stolen title was not yet triggered, so
    /// the second pass finds it disabled and leaves it unarmed.
    /// </summary>
    [Fact]
    public void A_disable_stops_arming_and_drops_a_pending_offer_but_keeps_one_that_awaits_its_result()
    {
        _events.Fire(StuntInjuryEventService.Id + "_enable");
        _events.Fire(TitleTakenEventService.Id + "_enable");
        StartProduction1();
        RunWeeks(2);
        // Queued before the refusal, which leaves the event waiting for a delayed result.
        _events.Random.Enqueue(1);
        _events.Decline();
        Assert.True(States.GetState(StuntInjuryEventService.Id).Pending!.AwaitsDelayedResult);

        _events.Fire(StuntInjuryEventService.Id + "_disable");
        _events.Fire(TitleTakenEventService.Id + "_disable");
        Assert.NotNull(States.GetState(StuntInjuryEventService.Id).Pending);
        StartProduction2();
        Assert.False(States.GetState(TitleTakenEventService.Id).IsTriggered);
    }

    [Fact]
    public void Accepting_after_the_movie_left_the_pass_drops_the_event_without_paying()
    {
        _events.Fire(VintagePropsEventService.Id + "_enable");
        StartProduction1();
        RunWeeks(2);
        // A price above zero was on offer, so the unchanged 1,000,000 below shows that the
        // acceptance was dropped and not merely free.
        Assert.Equal(50000, _events.Price);
        Creation.EndCreation(false);

        _events.Apply();

        Assert.Equal(1_000_000, _events.Money);
        Assert.Null(States.GetState(VintagePropsEventService.Id).Pending);
    }

    /// <summary>
    /// Prices are asked from the services directly, so no offer has to open and the script leak
    /// needs no enabling. What they depend on here is the scale of the movie in its pass: from
    /// Indie to Blockbuster the first price goes from 50000 to 170000, the second from 100000 to
    /// 350000.
    /// </summary>
    [Theory]
    [InlineData(MovieScale.Indie, 50000, 100000)]
    [InlineData(MovieScale.Medium, 75000, 150000)]
    [InlineData(MovieScale.Big, 115000, 250000)]
    [InlineData(MovieScale.Blockbuster, 170000, 350000)]
    public void Feature_and_marketing_prices_grow_with_the_scale(MovieScale scale, int vintageProps, int scriptLeak)
    {
        _events.Fire(VintagePropsEventService.Id + "_enable");
        StartProduction1(scale);
        Assert.Equal(vintageProps, _events.Game.Resolve<VintagePropsEventService>().GetOfferPrice());
        Assert.Equal(scriptLeak, _events.Game.Resolve<ScriptLeakEventService>().GetOfferPrice());
    }

    [Fact]
    public void Improvisation_that_fails_takes_at_most_the_points_the_pass_has()
    {
        _events.Fire(ImprovisationEventService.Id + "_enable");
        StartProduction1();
        Creation.AddMasteryPoints(MovieProductionStage.Acting, 3);
        RunWeeks(2);
        // Read after the weeks have run, so whatever the pass did to the 3 added points is part of
        // the starting value.
        var acting = Movie.GetMasteryPoints(MovieProductionStage.Acting);

        _events.Random.Enqueue(1);
        _events.Apply();
        Assert.Equal("events_movie_improvisation_fail_body", _events.Body);
        _events.Continue();

        // The failure takes 5 points but stops at zero: 3 points would become 0, while 8 would
        // become 3.
        Assert.Equal(Math.Max(0, acting - 5), Movie.GetMasteryPoints(MovieProductionStage.Acting));
        Assert.Null(States.GetState(ImprovisationEventService.Id).Pending);
    }

    /// <summary>
    /// Unlike an acceptance, a refusal still counts once the movie has left creation: the "_result"
    /// entry lands two weeks after the current week.
    /// </summary>
    [Fact]
    public void A_refused_plagiarism_suit_goes_to_court_two_weeks_later_even_after_the_movie_left_the_pass()
    {
        _events.Fire(PlagiarismSuitEventService.Id + "_enable");
        StartProduction1();
        RunWeeks(2);
        Creation.EndCreation(false);
        _events.Random.Enqueue(1);
        _events.Decline();
        Assert.Equal([_events.Week + 2], _events.EntryWeeks(PlagiarismSuitEventService.Id + "_result"));

        // Money is set between the refusal and the result, so the loss is measured on the later
        // sum. The result id is fired directly instead of playing the two weeks.
        _events.Game.SetMoney(30000);
        _events.Fire(PlagiarismSuitEventService.Id + "_result");
        // The money argument is text in thousands, so "30" stands for 30000, which is everything
        // the studio holds. The fans argument is a plain number: 400 is 4% of 10000 and leaves
        // 9600.
        Assert.Equal(("events_movie_plagiarismSuit_courtLoss_body", "30", 400), (_events.Body, _events.Argument("money"), _events.Argument("fans")));
        _events.Continue();

        Assert.Equal((0L, 9600), (_events.Money, _events.Fans));
    }

    [Fact]
    public void Refused_reshoots_lower_every_critic_at_release_and_a_festival_triumph_raises_one()
    {
        _events.Fire(EndingReshootsEventService.Id + "_enable");
        _events.Fire(FestivalPremiereEventService.Id + "_enable");
        StartProduction1();
        StartProduction2();
        RunWeeks(2);
        // Both offers are open together, which is why the Apply and Decline calls below name the
        // event they answer.
        Assert.Contains(EndingReshootsEventService.Id + "_header", _events.Headers());
        Assert.Contains(FestivalPremiereEventService.Id + "_header", _events.Headers());

        // Draws are queued step by step: 0 at Apply makes the premiere a triumph, 2 at Continue
        // picks the critic at index 2, and 1 at Decline proves the editor right.
        _events.Random.Enqueue(0);
        _events.Apply(FestivalPremiereEventService.Id);
        Assert.Equal("events_movie_festivalPremiere_triumph_body", _events.Body);
        _events.Random.Enqueue(2);
        _events.Continue();
        _events.Random.Enqueue(1);
        _events.Decline(EndingReshootsEventService.Id);
        Assert.Equal("events_movie_endingReshoots_editorRight_body", _events.Body);
        _events.Random.Enqueue(0);
        _events.Continue();

        // Kept before the movie is added, so the 10 asserted at the end is the hype the events
        // left on the movie in creation.
        var hype = Movie.Hype;
        _events.Game.Resolve<MovieService>().AddMovie(Movie);
        var stored = _events.Game.Resolve<MovieService>().GetMovie(Movie.Id!.Value)!;

        // With starting rates of 7, 7, 8 and 6, the reshoots take one point from each, giving 6,
        // 6, 7 and 5, and the triumph adds one at index 2, giving 8 there.
        Assert.Equal([6f, 6f, 8f, 5f], stored.CriticsRate);
        Assert.Equal(10, hype);
    }

    [Fact]
    public void A_paid_review_changes_the_stored_critics_before_the_reviews_read_them()
    {
        _events.Fire("events_risk_paidReview_enable");
        StartProduction1();
        StartProduction2();
        RunWeeks(2);
        Assert.Equal(("events_risk_paidReview_header", 50000), (_events.Header, _events.Price));

        // The first draw decides the outcome, 0 being positive, and the second names the critic,
        // here index 3. The signal checked below carries both.
        _events.Random.Enqueue(0, 3);
        _events.Apply();
        Assert.Equal(("TextApplyDialogueToast", "events_risk_paidReview_positive_header"), (_events.Last.ScreenId, _events.Header));
        // The price is gone right after Apply, without a Continue: 1,000,000 - 50000.
        Assert.Equal(950000, _events.Money);

        var signals = _events.Record<ApplyPaidReviewSignal>();
        var movies = _events.Game.Resolve<MovieService>();
        float[]? readByReviews = null;
        // The handler copies the rates at the moment the signal arrives. Reading them after
        // AddMovie returned would also pass if the change came too late for the reviews.
        _events.Game.Bus.Subscribe<MovieAddedSignal>(s => readByReviews = [.. movies.GetMovie(s.MovieId)!.CriticsRate!]);
        movies.AddMovie(Movie);

        // The critic at index 3 goes from 6 to 8 and the others keep 7, 7 and 8. IsType also fails
        // on null, so it proves that the handler ran.
        Assert.Equal([7f, 7f, 8f, 8f], Assert.IsType<float[]>(readByReviews));
        Assert.Equal((PaidReviewOutcome.Positive, 3), (signals.Single().Outcome, signals.Single().TargetCriticIndex));
        // The pending review is used up by the release and cannot carry over to the next movie.
        Assert.Null(_events.Game.Resolve<PaidReviewService>().Model.PendingReview);
    }

    [Fact]
    public void A_negative_paid_review_lowers_every_critic_and_a_disable_before_release_cancels_it()
    {
        _rating.OnRate = null;
        _events.Fire("events_risk_paidReview_enable");
        StartProduction1();
        StartProduction2();
        RunWeeks(2);
        _events.Random.Enqueue(1, 0);
        _events.Apply();
        Assert.Equal("events_risk_paidReview_negative_body", _events.Body);
        var movies = _events.Game.Resolve<MovieService>();
        var id = Movie.Id!.Value;
        // Fired after the negative answer but before AddMovie, so the release finds no review to
        // apply: the rates stay 7, 7, 8 and 6. The 50000 already paid is not returned.
        _events.Fire("events_risk_paidReview_disable");
        movies.AddMovie(Movie);

        Assert.Equal([7f, 7f, 8f, 6f], movies.GetMovie(id)!.CriticsRate);
        Assert.Equal(950000, _events.Money);
    }

    [Fact]
    public void The_leak_adds_its_hype_up_to_the_cap_and_still_signals_ten()
    {
        _events.Fire("events_risk_movieProductionLeak_enable");
        StartProduction1();
        StartProduction2();
        // Only 5 points fit below the cap of 100. The movie ends at 100 while the signal still
        // reports the full 10, so listeners must not take the signal as the real gain.
        Movie.Hype = 95;
        RunWeeks(2);
        var signals = _events.Record<ApplyMovieProductionLeakSignal>();

        _events.Apply();
        Assert.Equal("events_risk_movieProductionLeak_applyResult_body", _events.Body);
        _events.Continue();

        Assert.Equal(100, Movie.Hype);
        Assert.Equal(10, signals.Single().Hype);
        Assert.True(_events.Game.Resolve<MovieProductionLeakService>().Model.IsTriggered);
    }

    /// <summary>
    /// Index 3 lies beyond a movie with two rates, so the last one changes and the first stays 5.
    /// The sums are clamped: 9.5 + 1 gives 10, 0.5 - 1 gives 0, and 9 + 2 gives 10.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 1, 10f)]
    [InlineData(0.5f, -1, 0f)]
    [InlineData(9f, 2, 10f)]
    public void A_critic_beyond_the_movies_rates_is_its_last_one_and_rates_stay_between_zero_and_ten(float rate, int delta, float expected)
    {
        var movie = new MovieModel { CriticsRate = [5f, rate] };

        Assert.True(MovieEventRules.ApplyCriticsDelta(movie, delta, 3, allCritics: false));

        Assert.Equal([5f, expected], movie.CriticsRate);
        // With no rates there is nothing to change, so the method returns false, even when it is
        // asked to change all critics.
        Assert.False(MovieEventRules.ApplyCriticsDelta(new MovieModel { CriticsRate = [] }, delta, 0, allCritics: true));
    }
}
