/*
 * Drives one production pass in fixed loop steps and compares the pending points of each
 * contributor with rates worked out by hand. StartPass takes a movie from concept to the first
 * production pass with known speeds, RunWeeks or Step moves the time on, and Entry reads the live
 * accrual record of one contributor on one track. Payouts are observed through signals recorded
 * from the constructor on. The default rig has a payout interval too long to be reached, so points
 * stay pending; tests about payouts build a second rig with a short one.
 */
using System.Text.Json.Nodes;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Timeline;
using Solvane.Game.Tests.Features.Movie.Making;

namespace Solvane.Game.Tests.Features.Movie.MovieCreation;

/// <summary>
/// The points accrual of a production pass through the loop's fixed steps: the weekly rates of each contributor, the
/// timed payouts that floor and the flushes that round, the producer following the focus, doubled payouts, and what
/// stops the accrual. The rates here are the record's defaults (speed / 17, research / 40).
/// </summary>
public sealed class MasteryPointsAccrualTests : IDisposable
{
    /// <summary>
    /// Pending points are float sums over many small steps, so they are compared within a margin.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// All the weight lies on one track, so the focus stays on acting until a test swaps the plan.
    /// </summary>
    private static readonly MovieStageFocusPriority[] ActingFirst =
        [new(MovieProductionStage.Acting, 100), new(MovieProductionStage.Decor, 0), new(MovieProductionStage.Action, 0)];

    private static readonly MovieStageFocusPriority[] DecorFirst =
        [new(MovieProductionStage.Decor, 100), new(MovieProductionStage.Acting, 0), new(MovieProductionStage.Action, 0)];

    private readonly CompanyTestGame _game;
    private readonly MovieMaker _maker;
    private readonly List<MovieCreationActorMasteryPointsGeneratedSignal> _actorPoints;
    private readonly List<MovieCreationEmployeeMasteryPointsGeneratedSignal> _staffPoints;
    private readonly List<MovieCreationEmployeeResearchPointsGeneratedSignal> _staffResearch;
    /// <summary>
    /// Filled by StartPass; looking up an actor's entry before that has no actor to use.
    /// </summary>
    private ActorModel[] _cast = [];

    /// <summary>
    /// Six weeks make two passes of three. The interval of 1000 keeps timed payouts out, so a test
    /// can read what has built up.
    /// </summary>
    public MasteryPointsAccrualTests()
        : this(weeks: 6, interval: 1000f)
    {
    }

    /// <summary>
    /// Private, because xUnit accepts a single public constructor; tests reach it directly to build
    /// a rig with other timings. The settings must be edited before the game is created from them,
    /// and the signals are recorded before a pass can pay anything.
    /// </summary>
    private MasteryPointsAccrualTests(int weeks, float interval)
    {
        _game = MovieMaker.ShippedGame(new Dictionary<string, string> { [MovieTestSettings.Name] = Settings(weeks, interval) });
        _maker = new MovieMaker(_game);
        _maker.Found();
        _game.SetMoney(10_000_000);
        _actorPoints = _game.Record<MovieCreationActorMasteryPointsGeneratedSignal>();
        _staffPoints = _game.Record<MovieCreationEmployeeMasteryPointsGeneratedSignal>();
        _staffResearch = _game.Record<MovieCreationEmployeeResearchPointsGeneratedSignal>();
    }

    private MovieCreationModel Current => _game.Resolve<MovieCreationService>().CurrentMovie.CurrentValue!;

    private EmployeesModel Staff => _game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!;

    private MovieCreationMasteryPointsAccrualService Accrual => _game.Resolve<MovieCreationMasteryPointsAccrualService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_contributor_earns_his_speed_over_17_a_week_in_focus_a_fifth_of_it_out_of_focus_and_the_producer_half_of_the_focus_track()
    {
        StartPass(ActingFirst);
        RunWeeks(1f);
        // RunWeeks stops at the first step on or past its target, so the expected values use the
        // weeks really accrued and not the weeks asked for.
        var weeks = Current.ProductionStageProgressWeeks;

        // Two actors of speed 34 share the acting rate: 1 a week each in focus.
        Assert.Equal(1f * weeks, Entry(MovieProductionStage.Acting, actor: _cast[0]).GeneratedPoints, Tolerance);
        Assert.Equal(1f * weeks, Entry(MovieProductionStage.Acting, actor: _cast[1]).GeneratedPoints, Tolerance);
        // The designer's speed of 51 gives 51 / 17 = 3 a week in focus, and a fifth of that, 0.6,
        // while acting has the focus.
        Assert.Equal(0.6f * weeks, Entry(MovieProductionStage.Decor, EmployeeSpecialization.ProductionDesigner).GeneratedPoints, Tolerance);
        // The cast earns 34 / 17 = 2 a week together, and a producer of effectivity 50 adds half
        // of it, 1 a week.
        Assert.Equal(1f * weeks, Entry(MovieProductionStage.Acting, EmployeeSpecialization.Producer).GeneratedPoints, Tolerance);
        Assert.Equal(0f, Entry(MovieProductionStage.Decor, EmployeeSpecialization.Producer).GeneratedPoints);
        Assert.Equal(0.2f * 34 / 17 * weeks, Entry(MovieProductionStage.Music, EmployeeSpecialization.SoundEngineer).GeneratedPoints, Tolerance);
        Assert.Equal(0.2f * 68 / 40 * weeks, Entry(MovieProductionStage.Music, EmployeeSpecialization.SoundEngineer).GeneratedResearchPoints, Tolerance);
        Assert.Equal(MovieProductionStage.Acting, Accrual.GetCurrentFocusStage());
        // The configured six weeks cover two passes, so this one is complete after three.
        Assert.Equal(weeks / 3f, Accrual.GetCurrentProductionProgressNormalized(), Tolerance);
        Assert.Empty(_actorPoints);

        // Both values are read before the switch, because the focus change moves the producer's
        // pending points into the movie's acting total and clears his entry.
        var acting = Current.Movie!.GetMasteryPoints(MovieProductionStage.Acting);
        var producerPending = Entry(MovieProductionStage.Acting, EmployeeSpecialization.Producer).GeneratedPoints;
        Current.MovieStageFocusProgress = MovieStageFocusHelper.CreateProcess(DecorFirst);
        RunWeeks(0.5f);
        var decorWeeks = Current.ProductionStageProgressWeeks - weeks;

        Assert.Equal(acting + (int)MathF.Round(producerPending, MidpointRounding.ToEven), Current.Movie.GetMasteryPoints(MovieProductionStage.Acting));
        Assert.Equal(0f, Entry(MovieProductionStage.Acting, EmployeeSpecialization.Producer).GeneratedPoints);
        // Only the producer is paid out by the switch. The designer keeps what he earned at 0.6 a
        // week and goes on at the full 3, so a week of each would leave 3.6 pending.
        Assert.Equal((0.6f * weeks) + (3f * decorWeeks), Entry(MovieProductionStage.Decor, EmployeeSpecialization.ProductionDesigner).GeneratedPoints, Tolerance);
        Assert.Equal(1.5f * decorWeeks, Entry(MovieProductionStage.Decor, EmployeeSpecialization.Producer).GeneratedPoints, Tolerance);
    }

    [Fact]
    public void A_busy_post_earns_nothing_but_the_producer_still_rides_on_its_speed_and_not_its_research()
    {
        StartPass(DecorFirst);
        _game.Resolve<EmployeesService>().StartAction(EmployeeSpecialization.ProductionDesigner, new StudyEmployeeAction { ProgramId = "sets" });
        // These are live entries that the service goes on changing, so the starting numbers are
        // copied into the tuple below.
        var designer = Entry(MovieProductionStage.Decor, EmployeeSpecialization.ProductionDesigner);
        var producer = Entry(MovieProductionStage.Decor, EmployeeSpecialization.Producer);
        var before = (Mastery: designer.GeneratedPoints, Research: designer.GeneratedResearchPoints, Producer: producer.GeneratedPoints,
            ProducerResearch: producer.GeneratedResearchPoints, Progress: Current.ProductionStageProgressWeeks);
        RunWeeks(1f);
        var weeks = Current.ProductionStageProgressWeeks - before.Progress;

        Assert.Equal((before.Mastery, before.Research), (designer.GeneratedPoints, designer.GeneratedResearchPoints));
        // The designer's 3 points a week still count for the producer, who gets half, though the
        // designer's own entry stands still while he studies.
        Assert.Equal(before.Producer + (1.5f * weeks), producer.GeneratedPoints, Tolerance);
        Assert.Equal(before.ProducerResearch, producer.GeneratedResearchPoints);
    }

    [Fact]
    public void The_end_of_the_pass_pays_what_is_pending_rounded_halves_to_even_and_the_actors_experience_counts_the_whole_cast()
    {
        StartPass(ActingFirst);
        RunWeeks(0.25f);
        // Pending points are set by hand to exact halves, which show the rounding: 2.5 pays 2 and
        // 3.5 pays 4. The rest is cleared, as the producer's share would otherwise be added to the
        // acting total.
        foreach (var entry in Current.MasteryPointsAccrualProgress!)
        {
            entry.GeneratedPoints = entry.Stage switch
            {
                MovieProductionStage.Decor when entry.EmployeeSpecialization == EmployeeSpecialization.ProductionDesigner => 2.5f,
                MovieProductionStage.Action when entry.EmployeeSpecialization == EmployeeSpecialization.Cinematographer => 3.5f,
                MovieProductionStage.Acting when entry.IsActor => 1.5f,
                _ => 0f,
            };
            entry.GeneratedResearchPoints = 0f;
        }

        // Ends the pass early by firing its timeline signal instead of running the remaining
        // weeks.
        _game.Resolve<TimelineService>().FireSignal(MovieCreationTimelineEventsSignals.OnProduction1Finished);
        _maker.Frame();

        var points = Current.Movie!;
        Assert.Equal((2, 4, 4), (points.GetMasteryPoints(MovieProductionStage.Decor), points.GetMasteryPoints(MovieProductionStage.Action), points.GetMasteryPoints(MovieProductionStage.Acting)));
        // Each actor's 1.5 is paid as 2, and each is credited with the payout of both actors, 4,
        // not just his own 2.
        Assert.All(_cast, actor => Assert.Equal(2 * 2, Current.GetActorMasteryPointContribution(actor.Id!.Value).Value));
        Assert.Equal(2, Current.GetEmployeeMasteryPointContribution(EmployeeSpecialization.ProductionDesigner).Value);
        Assert.All(Current.MasteryPointsAccrualProgress!, e => Assert.Equal((0f, false), (e.GeneratedPoints, e.IsPointsAccrualDeferredUntilProductionEnd)));
    }

    [Fact]
    public void A_paused_calendar_accrues_nothing_yet_a_focus_change_pays_the_producer_at_once()
    {
        StartPass(ActingFirst);
        RunWeeks(0.5f);
        var progress = Current.ProductionStageProgressWeeks;
        var actor = Entry(MovieProductionStage.Acting, actor: _cast[0]).GeneratedPoints;
        _game.Calendar.Pause();

        // Uses Step because RunWeeks would resume the calendar.
        Step(20);
        Assert.Equal((progress, actor), (Current.ProductionStageProgressWeeks, Entry(MovieProductionStage.Acting, actor: _cast[0]).GeneratedPoints));
        Current.MovieStageFocusProgress = MovieStageFocusHelper.CreateProcess(DecorFirst);
        // One step is enough for the switch to pay the producer, even though the calendar stands
        // still and the progress does not move.
        Step(1);

        Assert.Equal(0f, Entry(MovieProductionStage.Acting, EmployeeSpecialization.Producer).GeneratedPoints);
        Assert.Contains(_staffPoints, p => p.Specialization == EmployeeSpecialization.Producer && p.Stage == MovieProductionStage.Acting);
        Assert.Equal(progress, Current.ProductionStageProgressWeeks);
    }

    [Fact]
    public void Without_a_focus_plan_nothing_accrues()
    {
        StartPass(ActingFirst);
        Current.MovieStageFocusProgress = new MovieStageFocusProcess();
        // The entries made by StartPass are removed, so an empty list afterwards shows that no new
        // ones were created without a plan.
        Current.MasteryPointsAccrualProgress!.Clear();
        var progress = Current.ProductionStageProgressWeeks;

        RunFrames(30);

        Assert.Equal(progress, Current.ProductionStageProgressWeeks);
        Assert.Empty(Current.MasteryPointsAccrualProgress);
        Assert.Null(Accrual.GetCurrentFocusStage());
    }

    [Fact]
    public void Timed_payouts_pay_whole_points_and_keep_the_fraction_and_a_producer_with_a_chance_above_one_doubles_every_payout()
    {
        // Ten weeks give a pass of five, so the three weeks run below end before the closing
        // flush, which would pay the fraction too.
        using var rig = new MasteryPointsAccrualTests(weeks: 10, interval: 1.9f);
        rig.StartPass(DecorFirst, producerEffectivity: 300, designerMastery: 100);
        var designer = rig.Entry(MovieProductionStage.Decor, EmployeeSpecialization.ProductionDesigner);
        var fractions = new List<float>();
        // Reads the entry while the signal is being handled, when the whole points are already
        // taken off; what is left is the fraction carried to the next payout.
        rig._game.Bus.Subscribe<MovieCreationEmployeeMasteryPointsGeneratedSignal>(s =>
        {
            if (s.Specialization == EmployeeSpecialization.ProductionDesigner)
                fractions.Add(designer.GeneratedPoints);
        });

        rig.RunWeeks(3f);

        Assert.True(fractions.Count >= 2, $"{fractions.Count} payouts");
        Assert.All(fractions, f => Assert.InRange(f, 0f, 0.99999f));
        var producer = rig._staffPoints.Where(p => p.Specialization == EmployeeSpecialization.Producer && p.Stage == MovieProductionStage.Decor).ToList();
        Assert.NotEmpty(producer);
        // A doubled payout of whole points is an even number, so both the flag and the parity are
        // checked.
        Assert.All(producer, p => Assert.True(p.IsCrit && p.Points % 2 == 0));
        Assert.Contains(rig._staffResearch, r => r.Specialization == EmployeeSpecialization.ProductionDesigner && r.Points > 0);
        Assert.True(rig._game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value > 0);
    }

    [Fact]
    public void In_a_pass_of_one_week_every_contributor_is_paid_once_at_its_end()
    {
        // Two weeks split into passes of one week. The interval is the one that gives several
        // payouts in the longer pass, so a single payout here comes from the length of the pass.
        using var rig = new MasteryPointsAccrualTests(weeks: 2, interval: 1.9f);
        rig.StartPass(ActingFirst);

        // Waiting for the second pre-production carries the loop over the end of the first pass,
        // where the payments are made.
        rig._maker.WaitFor(MovieStage.PreProduction2);
        rig.Step(1);

        Assert.NotEmpty(rig._staffPoints);
        Assert.All(rig._staffPoints.GroupBy(p => (p.Specialization, p.Stage)), g => Assert.Single(g));
        Assert.All(rig._actorPoints.GroupBy(p => (p.ActorId, p.Stage)), g => Assert.Single(g));
    }

    /// <summary>A medium movie with two actors of speed 34, and staff of speed 34 (the designer 51), research 68 and no mastery.</summary>
    private void StartPass(MovieStageFocusPriority[] plan, int producerEffectivity = 50, int designerMastery = 0)
    {
        var player = MoviePlayer.Careless(1);
        // Medium is the scale whose duration Settings edits, and it has room for two actors.
        player.Scale = MovieScale.Medium;
        _maker.Concept(player);
        _maker.Scenario(player);
        _cast = _maker.View.ActiveActors.Take(2).ToArray();
        // The stats are overwritten on the game's own actor models, so the expected rates do not
        // depend on the shipped actors.
        foreach (var actor in _cast)
            (actor.Speed, actor.Research, actor.Mastery) = (34, 40, 0);
        player.Cast = _cast.Select(a => a.Id!.Value).ToArray();
        _maker.Cast(player);
        // The designer alone gets 51, so that the rates of decor and of the other tracks can be
        // told apart.
        foreach (var employee in Staff.Employees)
            (employee.Speed, employee.Research, employee.Mastery) = (employee.Specialization == EmployeeSpecialization.ProductionDesigner ? 51 : 34, 68, 0);
        Staff.ProducerEffectivity = producerEffectivity;
        Staff.GetEmployee(EmployeeSpecialization.ProductionDesigner)!.Mastery = designerMastery;
        _maker.WaitFor(MovieStage.PreProduction1);
        Assert.True(_game.Resolve<MovieCreationPreProduction1StageService>().TryComplete(MovieStageFocusHelper.CreateProcess(plan), []));
        _game.Bus.Fire(new Solvane.UI.Core.CloseScreenSignal(Solvane.UI.Core.Screens.FilmCreation_PreProduction));
        // Points accrue only while the calendar runs. The single step then creates the accrual
        // entries, which several tests look up directly after this method.
        _game.Calendar.Resume();
        Step(1);
    }

    /// <summary>
    /// Returns the live entry, and Single throws unless exactly one matches. Actor entries have no
    /// post, so asking for acting with neither post nor actor would match both actors and fail.
    /// </summary>
    private MovieMasteryPointsAccrualProgress Entry(MovieProductionStage stage, EmployeeSpecialization? post = null, ActorModel? actor = null) =>
        Current.MasteryPointsAccrualProgress!.Single(e => e.Stage == stage && e.EmployeeSpecialization == post && (actor is null || e.ActorId!.Value == actor.Id!.Value));

    /// <summary>
    /// Counts from the progress already made, and may overshoot by part of a step. The guard turns
    /// a stalled pass into a failed test after 2000 steps of 0.02 instead of an endless loop.
    /// </summary>
    private void RunWeeks(float weeks)
    {
        _game.Calendar.Resume();
        var until = Current.ProductionStageProgressWeeks + weeks;
        for (var guard = 0; Current.ProductionStageProgressWeeks < until; guard++)
        {
            Assert.True(guard < 2000, "The pass does not advance.");
            Step(1);
        }
    }

    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            _maker.Frame();
    }

    /// <summary>Single fixed steps of the loop (a frame of one step), the calendar left as it is.</summary>
    private void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
            _game.Host.App.Loop.RunFrame(0.02f);
    }

    /// <summary>
    /// Fixes the divisors and timings that the expected numbers rest on. An interval of 1000 gets
    /// equal bounds; another value is the lower bound of a range up to 2.4, so it must not exceed
    /// that.
    /// </summary>
    private static string Settings(int weeks, float interval) => MovieTestSettings.Edited(asset =>
    {
        var production = asset["ProductionExperienceConfig"]!.AsObject();
        production["ProductionDurationWeeksByScale"]!["Medium"] = weeks;
        production["SpeedToPointsDivisor"] = 17;
        production["ResearchToPointsDivisor"] = 40;
        production["MinMasteryAccrualIntervalSeconds"] = interval;
        production["MaxMasteryAccrualIntervalSeconds"] = interval == 1000f ? 1000f : 2.4f;
    });
}
