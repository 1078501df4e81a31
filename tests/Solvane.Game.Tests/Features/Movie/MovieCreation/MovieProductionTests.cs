/*
 * Plays movies through a complete game that the constructor builds afresh for every test case,
 * with a recording analytics sink installed and a company already founded. MovieMaker drives the
 * steps and the clock, while the tests read the outcome from the current creation model, the
 * company's money, the recorded events and the message bus. Steps must come in order: concept,
 * scenario, cast, then a wait for the first pre-production, since each helper acts on the movie
 * the previous one left. Tests that need a refusal, a stray step end or a bare signal skip the
 * helpers and call the stage service, the timeline or the bus directly.
 */
using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Features.Actors;
using Solvane.Features.Analytics;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Movie.Making;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.PreProductionScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.Features.Movie.MovieCreation;

/// <summary>
/// A movie through the game loop: the timed steps ending on their timeline events and not before, the pre-production
/// passes, a save and load in the middle of a pass, the experience and the release, with the tracker's events and the
/// sounds it makes.
/// </summary>
public sealed class MovieProductionTests : IDisposable
{
    /// <summary>
    /// Created by the field initializer, before the constructor body runs, because the installer
    /// passed to the game needs the instance.
    /// </summary>
    private readonly RecordingAnalytics _analytics = new();
    private readonly CompanyTestGame _game;
    private readonly MovieMaker _maker;
    /// <summary>
    /// The save test reads AutoSave from this founded company and loads it back into the same game.
    /// </summary>
    private readonly CompanyModel _company;

    public MovieProductionTests()
    {
        _game = MovieMaker.ShippedGame(extraInstallers: [new RecordingAnalyticsInstaller(_analytics)]);
        _maker = new MovieMaker(_game);
        _company = _maker.Found();
    }

    private MovieCreationService Creation => _game.Resolve<MovieCreationService>();

    /// <summary>
    /// Read anew on each use, because loading a save replaces the model object. It is null once the
    /// movie is released, so the tests capture what they still need before finishing.
    /// </summary>
    private MovieCreationModel Current => Creation.CurrentMovie.CurrentValue!;

    /// <summary>
    /// Three weeks at the indie scale, the figure the tracker test expects as duration_weeks. It is
    /// taken from the game's config, so the week sums below follow a change of that config.
    /// </summary>
    private int PassWeeks => _game.Resolve<MovieProductionExperienceConfig>().GetSingleProductionStageDurationWeeks(MovieScale.Indie);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_movie_walks_every_step_each_timed_one_ending_on_its_timeline_event_and_not_before()
    {
        var player = MoviePlayer.Careful(11);
        _maker.Concept(player);
        _maker.Scenario(player);
        _maker.Cast(player);
        var paid = _maker.Week;

        // Concept production takes two weeks from the cast being paid: after one week the stage
        // must still hold, and the wait must end at exactly paid + 2. The two passes below are
        // checked the same way, one week short of PassWeeks and then on it.
        _maker.RunWeeks(1);
        Assert.Equal(MovieStage.ConceptProduction, Current.ProductionStage);
        _maker.WaitFor(MovieStage.PreProduction1);
        Assert.Equal(paid + 2, _maker.Week);
        _maker.PreProduction(player);
        var first = _maker.Week;
        _maker.RunWeeks(PassWeeks - 1);
        Assert.Equal(MovieStage.Production1, Current.ProductionStage);
        _maker.WaitFor(MovieStage.PreProduction2);
        Assert.Equal(first + PassWeeks, _maker.Week);
        _maker.PreProduction(player);
        var second = _maker.Week;
        _maker.RunWeeks(PassWeeks - 1);
        Assert.Equal(MovieStage.Production2, Current.ProductionStage);
        _maker.WaitFor(MovieStage.Exp);
        Assert.Equal(second + PassWeeks, _maker.Week);
        var made = _maker.Finish();

        // Comparing with the whole enum in value order proves that no stage was skipped, repeated
        // or taken out of turn.
        Assert.Equal(Enum.GetValues<MovieStage>(), made.Stages.Select(s => s.Stage));
        Assert.Null(Creation.CurrentMovie.CurrentValue);
        Assert.Same(made.Movie, _game.Resolve<MovieService>().CurrentMoviesHistory.CurrentValue!.Movies![0]);
        Assert.Equal(_maker.Week, made.Movie.ReleaseDate!.TotalWeek);
        // Equal to its own floor means the rating is a whole number; each critic may differ from
        // it by one point at most, so a 6 allows 5 to 7.
        Assert.Equal(MathF.Floor(made.Movie.Rate), made.Movie.Rate);
        Assert.All(made.Movie.CriticsRate!, rate => Assert.InRange(rate, made.Movie.Rate - 1, made.Movie.Rate + 1));
        Assert.All(Enum.GetValues<MovieProductionStage>(), track => Assert.True(made.Movie.GetMasteryPoints(track) > 0, $"{track} earned nothing"));
    }

    [Fact]
    public void The_passes_pay_for_their_features_and_the_experience_step_teaches_the_studio_the_staff_and_the_cast_before_the_rating()
    {
        var player = MoviePlayer.Careful(12);
        var actorsService = _game.Resolve<ActorsService>();
        _maker.Concept(player);
        _maker.Scenario(player);
        _maker.Cast(player);
        var movie = Current.Movie!;
        var actor = actorsService.GetActor(movie.Actors![0].Value)!;
        var genre = movie.Genre!.Value;
        var skillBefore = actor.GetGenreSkill(genre);
        // Taken after the cast is paid, so the difference at the end holds nothing but what came
        // later, the two features.
        var paid = movie.Costs;
        _maker.WaitFor(MovieStage.PreProduction1);
        _maker.PreProduction(player);
        _maker.WaitFor(MovieStage.PreProduction2);
        _maker.PreProduction(player);
        _maker.WaitFor(MovieStage.Exp);
        // These figures are asked for while the movie waits at the experience step. Finishing
        // hands the experience out, so they have to be read first to serve as the expected values.
        var exp = _game.Resolve<MovieCreationExpStageService>();
        var multiplier = exp.GetCommonMultiplier();
        var skillExperience = Enum.GetValues<MovieProductionStage>().ToDictionary(t => t, exp.GetStudioProductionSkillExperience);
        var producerExperience = exp.GetEmployeeExperience(EmployeeSpecialization.Producer);
        var actorExperience = exp.GetActorExperience(actor.Id!.Value);
        var rated = new List<int>();
        // The handler notes the actor's skill at the moment the rating is assigned. One entry of
        // skillBefore + 3 shows that the experience was already granted by then, and that the
        // rating was assigned once.
        _game.Bus.Subscribe<MovieRatingAssignedSignal>(_ => rated.Add(actor.GetGenreSkill(genre)));

        var made = _maker.Finish();

        // Both starting features: one a pass, 5 000 each at the indie scale, their bonus on acting and music.
        Assert.Equal(["rehearsals", "house_orchestra"], made.Movie.CreationFeatureIds);
        Assert.Equal(paid + 10000, made.Movie.Costs);
        Assert.Equal(2f, multiplier);
        Assert.True(_game.Resolve<MovieGenreThemeCombinationService>().IsRegistered(genre, made.Movie.ThemeId));
        var skills = _game.Resolve<StudioProductionSkillsService>();
        Assert.All(Enum.GetValues<MovieProductionStage>(), t =>
        {
            // The factor is the common multiplier of 2 checked above: a track with 30 mastery
            // points teaches the studio 60 experience.
            Assert.Equal(2 * made.Movie.GetMasteryPoints(t), skillExperience[t]);
            Assert.Equal(skillExperience[t], skills.GetLevel(t) == 1 ? skills.GetExperience(t) : skillExperience[t]);
        });
        Assert.True(producerExperience > 0);
        Assert.True(actorExperience > 0);
        Assert.Equal(skillBefore + 3, actor.GetGenreSkill(genre));
        Assert.Equal([skillBefore + 3], rated);
    }

    /// <summary>
    /// The indie limit is one feature a pass, so rehearsals listed twice is refused although 150
    /// 000 would cover it. An empty choice is valid and free. The price of 5 000 marks the money
    /// boundary: 4 999 is refused, while exactly 5 000 passes and leaves the company with zero.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 150000L, true, 0)]
    [InlineData(new[] { "rehearsals" }, 150000L, true, 5000)]
    [InlineData(new[] { "acting_coach" }, 150000L, false, 0)]
    [InlineData(new[] { "rehearsals", "rehearsals" }, 150000L, false, 0)]
    [InlineData(new[] { "rehearsals" }, 4999L, false, 0)]
    [InlineData(new[] { "rehearsals" }, 5000L, true, 5000)]
    public void A_pass_applies_only_unlocked_features_within_the_scales_limit_that_the_company_can_pay_without_debt(string[] features, long money, bool applies, int price)
    {
        ToPreProduction();
        _game.SetMoney(money);
        // Costs and acting points are read before the attempt, since the concept, scenario and
        // cast steps may have changed them already; the checks below look at the difference alone.
        var costs = Current.Movie!.Costs;
        var acting = Current.Movie.GetMasteryPoints(MovieProductionStage.Acting);
        var plan = MovieStageFocusHelper.CreateProcess([new(MovieProductionStage.Acting, 1), new(MovieProductionStage.Decor, 1), new(MovieProductionStage.Action, 1)]);

        Assert.Equal(applies, _game.Resolve<MovieCreationPreProduction1StageService>().TryComplete(plan, [.. features]));

        // A refusal has to be complete: the stage, money, costs, points and both plan fields stay
        // as they were, and no analytics event goes out.
        Assert.Equal(applies ? MovieStage.Production1 : MovieStage.PreProduction1, Current.ProductionStage);
        Assert.Equal(money - price, _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(costs + price, Current.Movie.Costs);
        // Every paid case here holds rehearsals once, which gives 5 acting points at the indie
        // scale.
        Assert.Equal(acting + (price > 0 ? 5 : 0), Current.Movie.GetMasteryPoints(MovieProductionStage.Acting));
        Assert.Equal(applies ? plan : null, Current.Movie.Production1StageFocus);
        Assert.Equal(applies ? plan : null, Current.MovieStageFocusProgress);
        Assert.Equal(applies ? 1 : 0, _analytics.Events.Count(e => e.Name == AnalyticsEvents.PreproductionApplied));
    }

    [Fact]
    public void A_feature_listed_twice_is_paid_once_and_grants_its_bonus_twice_where_the_limit_allows()
    {
        ToPreProduction();
        // Changed only now, after the earlier steps ran at their own scale, so that the limit,
        // price and bonus of this pass follow the medium scale, where two features fit.
        Current.Movie!.Scale = MovieScale.Medium;
        var money = _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

        Assert.True(_game.Resolve<MovieCreationPreProduction1StageService>().TryComplete(new MovieStageFocusProcess(), ["rehearsals", "rehearsals"]));

        // Rehearsals give 8 points at the medium scale, so two entries give 16, while the money
        // drops by a single price of 10 000. This compares the total and not a difference, so
        // acting has to stand at zero before the pass.
        Assert.Equal(2 * 8, Current.Movie.GetMasteryPoints(MovieProductionStage.Acting));
        Assert.Equal(money - 10000, _game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(["rehearsals", "rehearsals"], Current.Movie.CreationFeatureIds);
    }

    [Fact]
    public void The_pre_production_screen_names_its_pass_and_the_second_pass_announces_and_saves_before_its_production_starts()
    {
        // Recording starts before the movie does, so the last entry is the screen opened by the
        // step just reached.
        var opened = _game.Record<OpenScreenSignal>();
        var player = MoviePlayer.Careful(13);
        ToPreProduction(player);
        var first = Assert.IsType<MovieCreationPreProductionScreenParams>(opened[^1].ScreenParams);
        Assert.Equal((ScreenIds.FilmCreation_PreProduction, MovieProductionStage.Acting, MovieProductionStage.Action), (opened[^1].ScreenId, first.Stage1, first.Stage3));
        _maker.PreProduction(player);
        _maker.WaitFor(MovieStage.PreProduction2);
        var second = Assert.IsType<MovieCreationPreProductionScreenParams>(opened[^1].ScreenParams);
        Assert.Equal((MovieProductionStage.Music, MovieProductionStage.VFX, MovieProductionStage.Atmosphere), (second.Stage1, second.Stage2, second.Stage3));
        var steps = new List<string>();
        // Subscribed only after the second pre-production is reached, so the list holds nothing
        // but what applying the pass causes.
        using var updates = Creation.OnModelUpdated.Subscribe(_ => steps.Add("updated"));
        _game.Bus.Subscribe<MovieCreationProduction2StageStartedSignal>(_ => steps.Add("started"));

        // Goes through the function handed to the screen, which ties the second screen to the
        // second pass's service.
        Assert.True(second.ApplyFunc(new MovieStageFocusProcess(), []));

        // The model update comes before the started signal and another follows it, so a listener
        // to the signal finds the update already announced.
        Assert.Equal(["updated", "started", "updated"], steps);
        // The running plan is the same object as the movie's own plan for the pass, not an equal
        // copy.
        Assert.Same(Current.Movie!.Production2StageFocus, Current.MovieStageFocusProgress);
    }

    [Fact]
    public void A_save_in_the_middle_of_a_pass_resumes_at_the_same_week_with_the_same_points_and_ends_on_time()
    {
        var player = MoviePlayer.Careful(14);
        ToPreProduction(player);
        _maker.PreProduction(player);
        var start = _maker.Week;
        // Two of the pass's three weeks are run, with single frames between them, so the save
        // falls inside the pass.
        _maker.RunWeeks(1);
        for (var i = 0; i < 7; i++)
            _maker.Frame();
        _maker.RunWeeks(1);
        // With no autosave pending, the stored save is up to date with the model. Otherwise the
        // load could bring back an older state and the comparison would fail for the wrong reason.
        Assert.False(_game.Resolve<CompanyService>().IsAutoSavePending);
        // The text is fixed here, before the load, so later changes to the old model cannot reach
        // it.
        var saved = Snapshot(Current);

        _game.Load(_company.AutoSave!.Value);

        // Guards the next check: the same object compared with itself would match even if nothing
        // had been loaded.
        Assert.NotSame(saved.Creation, Current);
        Assert.Equal(saved.Text, Snapshot(Current).Text);
        Assert.Equal(MovieStage.Production1, Current.ProductionStage);
        _maker.WaitFor(MovieStage.PreProduction2);
        // Counted from the start of the pass and not from the load, so a timeline event that was
        // lost or restarted by loading would show.
        Assert.Equal(start + PassWeeks, _maker.Week);
        Assert.DoesNotContain(Current.MasteryPointsAccrualProgress!, e => e.GeneratedPoints != 0 || e.GeneratedResearchPoints != 0);
    }

    [Fact]
    public void A_late_or_stray_end_of_a_step_and_any_end_while_the_services_are_off_change_nothing()
    {
        var player = MoviePlayer.Careful(15);
        _maker.Concept(player);
        _maker.Scenario(player);
        _maker.Cast(player);
        var timeline = _game.Resolve<TimelineService>();
        var services = _game.Resolve<GameServicesHandler>();

        services.SetEnabled(false);
        // This end arrives while the services are off. The stage is checked after they are on
        // again, so the signal must be dropped and not kept for later.
        timeline.FireSignal(MovieCreationTimelineEventsSignals.OnConceptProductionFinished);
        services.SetEnabled(true);
        Assert.Equal(MovieStage.ConceptProduction, Current.ProductionStage);
        // Ends that belong to other steps must not move a movie that is still in concept
        // production.
        timeline.FireSignal(MovieCreationTimelineEventsSignals.OnProduction1Finished);
        timeline.FireSignal(MovieCreationTimelineEventsSignals.OnProduction2Finished);
        Assert.Equal(MovieStage.ConceptProduction, Current.ProductionStage);
        timeline.FireSignal(MovieCreationTimelineEventsSignals.OnConceptProductionFinished);
        Assert.Equal(MovieStage.PreProduction1, Current.ProductionStage);
        // The same end a second time finds the movie in pre-production, where it no longer
        // applies.
        timeline.FireSignal(MovieCreationTimelineEventsSignals.OnConceptProductionFinished);
        Assert.Equal(MovieStage.PreProduction1, Current.ProductionStage);

        // The real end, two weeks after the cast was paid, finds the movie moved on.
        _maker.RunWeeks(3);
        Assert.Equal(MovieStage.PreProduction1, Current.ProductionStage);
    }

    [Fact]
    public void A_pass_of_0_weeks_ends_inside_its_own_start_before_its_started_signal()
    {
        ToPreProduction();
        // Has to be set before the pass is applied, because the duration counts from that moment.
        _game.Resolve<MovieProductionExperienceConfig>().ProductionDurationWeeksByScale![MovieScale.Indie] = 0;
        var stagesAtStart = new List<MovieStage>();
        // Records the stage seen by a listener to the started signal. With zero weeks it is
        // already PreProduction2, so such a listener cannot rely on Production1 being current.
        _game.Bus.Subscribe<MovieCreationProduction1StageStartedSignal>(_ => stagesAtStart.Add(Current.ProductionStage));

        Assert.True(_game.Resolve<MovieCreationPreProduction1StageService>().TryComplete(new MovieStageFocusProcess(), []));

        Assert.Equal(MovieStage.PreProduction2, Current.ProductionStage);
        Assert.Equal([MovieStage.PreProduction2], stagesAtStart);
    }

    [Fact]
    public void The_creation_tracker_reports_each_applied_step_of_the_movie_and_its_release()
    {
        var made = _maker.Make(MoviePlayer.Careful(16));
        var id = AnalyticsFormat.Id(made.Movie.Id);

        string[] creationSteps =
        [
            AnalyticsEvents.MovieConceptCompleted, AnalyticsEvents.MovieScenarioCompleted, AnalyticsEvents.PreproductionApplied,
            AnalyticsEvents.PreproductionApplied, AnalyticsEvents.MovieReleased,
        ];
        // Other events, such as the onboarding milestone, are left out, so the comparison checks
        // the order and number of these five, with one pre-production event per pass.
        var steps = _analytics.Events.Where(e => creationSteps.Contains(e.Name)).ToList();
        Assert.Equal(creationSteps, steps.Select(e => e.Name));
        Assert.All(steps, e => Assert.Equal(id, e["movie_id"]));
        var concept = steps[0];
        // The event values are compared as boxed objects, so their types count too: the long
        // 20000L would not equal an int 20000.
        Assert.Equal(("indie", AnalyticsFormat.Genre(made.Movie.Genre), made.Movie.ThemeId, true, 20000L),
            (concept["scale"], concept["genre"], concept["theme_id"], concept["is_new_combo"], concept["base_cost"]));
        Assert.Equal(("production1", 5000L, 1, "rehearsals", 3), (steps[2]["stage"], steps[2]["features_cost"], steps[2]["features_limit"], steps[2]["feature_ids"], steps[2]["duration_weeks"]));
        Assert.Equal("production2", steps[3]["stage"]);
        Assert.True((float)steps[2]["focus_compat"]! > 0.9f);
        var released = steps[4];
        // Covers the start of concept production to the experience step: 2 + 3 + 3 weeks for the
        // timed steps, plus any weeks spent between them.
        var productionWeeks = made.WeekOf(MovieStage.Exp) - made.WeekOf(MovieStage.ConceptProduction);
        Assert.Equal((1, (long)made.Movie.Costs, 2, 2f, true, productionWeeks),
            (released["movie_index"], released["total_cost"], released["features_count"], released["exp_multiplier"], released["is_new_combo"], released["production_weeks"]));
        Assert.Equal(Enum.GetValues<MovieProductionStage>().Sum(made.Movie.GetMasteryPoints), released["points_total"]);
        Assert.Contains(new RecordedUserProperty(AnalyticsUserProperties.MoviesReleasedTotal, "1"), _analytics.UserProperties);
        Assert.Contains(_analytics.Events, e => e.Name == AnalyticsEvents.OnboardingMilestone && (string?)e["milestone"] == AnalyticsMilestones.FirstMovieReleased);
    }

    [Fact]
    public void The_progression_tracker_names_the_step_of_the_movie_in_production()
    {
        var progression = _game.Resolve<ProgressionAnalytics>();
        // The warning is sent once without a movie and once after the concept, when the movie
        // stands at the scenario step, so the two events differ only through the movie's state.
        progression.TrackBankruptcyWarning();
        _maker.Concept(MoviePlayer.Careless(17));
        progression.TrackBankruptcyWarning();

        var warnings = _analytics.Events.Where(e => e.Name == AnalyticsEvents.BankruptcyWarningShown).ToList();
        Assert.Equal([(false, "none"), (true, "scenario")], warnings.Select(w => ((bool)w["has_active_movie"]!, (string)w["movie_stage"]!)));
    }

    [Fact]
    public void Points_and_the_start_of_concept_production_are_heard_a_doubled_payout_with_its_own_sound()
    {
        var audio = _game.Host.Backend.Audio;
        // Drops whatever founding the company may have played, so the list starts with the signals
        // below.
        audio.ClearPlayed();
        _game.Bus.Fire(new MovieCreationEmployeeMasteryPointsGeneratedSignal(EmployeeSpecialization.Editor, MovieProductionStage.Atmosphere, 3, false));
        _maker.Frame();
        _game.Bus.Fire(new MovieCreationActorMasteryPointsGeneratedSignal(Guid.NewGuid(), MovieProductionStage.Acting, 4, true));
        _maker.Frame();
        _game.Bus.Fire(new MovieCreationActorMasteryPointsGeneratedSignal(Guid.NewGuid(), MovieProductionStage.Acting, 2, false));
        _maker.Frame();
        _game.Bus.Fire(new MovieCreationConceptProductionStageStartedSignal());

        // The signal's last flag picks the sound, not the number of points or whether staff or an
        // actor earned them. No frame follows the last signal, so the clapperboard has to play
        // while the signal is being fired.
        Assert.Equal(["MasteryPop", "MasteryCrit", "MasteryPop", "Clapperboard"], audio.Played.Select(p => Path.GetFileNameWithoutExtension(p.Clip)));
    }

    /// <summary>
    /// Expects no movie under way and stops as the first pre-production opens, with nothing chosen
    /// yet. A test that plays on passes its own player, so the same one makes the later choices.
    /// </summary>
    private void ToPreProduction(MoviePlayer? player = null)
    {
        player ??= MoviePlayer.Careful(20);
        _maker.Concept(player);
        _maker.Scenario(player);
        _maker.Cast(player);
        _maker.WaitFor(MovieStage.PreProduction1);
    }

    /// <summary>What a save must keep of a pass, as text: its stage, progress, points and every contributor's pending points and timers.</summary>
    private static (MovieCreationModel Creation, string Text) Snapshot(MovieCreationModel creation)
    {
        // The R format writes floats so that they read back exactly, which lets even a small loss
        // in a timer show. Entries keep their list order, so a reordered list also counts as a
        // difference.
        var entries = creation.MasteryPointsAccrualProgress!.Select(e =>
            $"{e.Stage}/{e.EmployeeSpecialization}/{e.ActorId?.Value}: {e.GeneratedPoints:R} {e.SecondsUntilNextPointsAccrual:R} {e.IsPointsAccrualDeferredUntilProductionEnd} " +
            $"{e.GeneratedResearchPoints:R} {e.SecondsUntilNextResearchPointsAccrual:R} {e.IsResearchPointsAccrualDeferredUntilProductionEnd}");
        var points = Enum.GetValues<MovieProductionStage>().Select(t => creation.Movie!.GetMasteryPoints(t));
        var contributions = creation.EmployeesContributions!.Select(c => $"{c.EmployeeSpecialization}={c.Value}");
        // Only what is written into this text is compared after a load; a new field of the pass
        // has to be added here to be covered.
        return (creation, $"{creation.ProductionStage} {creation.ProductionStageProgressWeeks:R} [{string.Join(",", points)}] [{string.Join(",", contributions)}] {string.Join(" | ", entries)}");
    }
}
