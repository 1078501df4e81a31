/*
 * Drives a production pass from the calendar. Each FixedTick measures the part of a week gone by,
 * refreshes the crew, matches the saved entries to the expected contributors, lets Accrue add
 * points and run the payout timers, and then advances the pass. Timed payouts and final flushes
 * both end in PayMastery or PayResearch. The crew must be refreshed before rates, shares or
 * doubling chances are read. Pending points, timers and progress live on the movie creation model,
 * while this object keeps the last week fraction, a reused list and crew, and whether a pass was
 * running.
 */
using Solvane.Core;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.ResearchPoints;
using Solvane.Utils;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// Turns the calendar's time during a production pass into points, fixed step by fixed step: mastery points for
/// the movie's tracks and research points for the company, earned by the cast, the staff of each track's post and
/// the producer (on the track in focus only). Each contributor gathers fractions and is paid whole points at random
/// intervals of about two seconds; a mastery payout may be doubled. What is still pending is paid, rounded, when the
/// pass ends, when a contributor drops out and, for the producer, when the focus moves on. Pending points and
/// timers are saved with the movie.
/// </summary>
public sealed class MovieCreationMasteryPointsAccrualService : IFixedTickable, IInitializable, IDisposable, IGameService
{
    private const float PercentMultiplier = 100f;
    private const float MaxChanceStat = 100f;

    private static readonly MovieProductionStage[] Tracks = Enum.GetValues<MovieProductionStage>();

    private readonly MovieCreationService _movieCreationService;
    private readonly GameDateService _gameDateService;
    private readonly MovieProductionExperienceConfig _config;
    private readonly EmployeesService _employeesService;
    private readonly ActorsService _actorsService;
    private readonly ResearchPointsService _researchPointsService;
    private readonly SignalBus _signalBus;
    private readonly IRandomSource _random;
    private readonly EngineTime _time;
    /// <summary>
    /// Working list that BuildExpected clears and refills for each Synchronise, so nothing in it
    /// carries over between steps.
    /// </summary>
    private readonly List<Contributor> _expected = new(16);
    /// <summary>
    /// Reused from step to step; its contents are those of the last Refresh.
    /// </summary>
    private readonly Crew _crew = new();
    private float _previousWeekProgress;
    /// <summary>
    /// Lets FixedTick tell the first step after a pass, when leftovers are paid, from the idle
    /// steps that follow.
    /// </summary>
    private bool _wasProductionActive;
    private bool _enabled;

    public MovieCreationMasteryPointsAccrualService(
        MovieCreationService movieCreationService,
        GameDateService gameDateService,
        MovieProductionExperienceConfig config,
        EmployeesService employeesService,
        ActorsService actorsService,
        ResearchPointsService researchPointsService,
        SignalBus signalBus,
        IRandomSource random,
        EngineTime time)
    {
        _movieCreationService = movieCreationService;
        _gameDateService = gameDateService;
        _config = config;
        _employeesService = employeesService;
        _actorsService = actorsService;
        _researchPointsService = researchPointsService;
        _signalBus = signalBus;
        _random = random;
        _time = time;
    }

    /// <summary>The post that works on a track; none for acting, which the cast does.</summary>
    public static EmployeeSpecialization? GetPairedPost(MovieProductionStage stage) => stage switch
    {
        MovieProductionStage.Decor => EmployeeSpecialization.ProductionDesigner,
        MovieProductionStage.Action => EmployeeSpecialization.Cinematographer,
        MovieProductionStage.Music => EmployeeSpecialization.SoundEngineer,
        MovieProductionStage.VFX => EmployeeSpecialization.VFXDesigner,
        MovieProductionStage.Atmosphere => EmployeeSpecialization.Editor,
        _ => null,
    };

    /// <summary>The track in focus at a percent of the pass: the last point starting at or before it (the first point below them all).</summary>
    public static MovieProductionStage? GetFocusStage(MovieStageFocusProcess? process, float percent)
    {
        if (process?.StagePoints is not { Count: > 0 } points)
            return null;
        var focus = points[0].Stage;
        foreach (var point in points)
        {
            // Stopping here relies on the points being sorted by start. With starts of 0, 30 and
            // 70, 45 percent stops at the third point and keeps the second one's track, and
            // exactly 30 already selects the second.
            if (point.StartPoint > percent)
                break;
            focus = point.Stage;
        }

        return focus;
    }

    /// <summary>
    /// Sets the baseline for the first step. Left at 0 with the calendar at 0.6, that step would
    /// count 0.6 of a week as just passed.
    /// </summary>
    public void Initialize() => _previousWeekProgress = _gameDateService.WeekProgress;

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (!enabled)
            return;
        // Turning on measures the next step from the current moment and takes over whether a pass
        // is running now. A repeated call with the same value leaves both untouched.
        _previousWeekProgress = _gameDateService.WeekProgress;
        _wasProductionActive = IsProducing(_movieCreationService.CurrentMovie.CurrentValue);
    }

    public void Dispose() => _enabled = false;

    /// <summary>How far the running pass is, 0..1; 0 outside the two passes or for a pass without length.</summary>
    public float GetCurrentProductionProgressNormalized()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation || !IsProducing(creation))
            return 0f;
        var length = PassLength(movie);
        // One and a half weeks into a pass of six weeks gives 0.25.
        return length <= 0 ? 0f : Math.Clamp(creation.ProductionStageProgressWeeks / length, 0f, 1f);
    }

    /// <summary>The track in focus now; none outside the two passes or without a plan.</summary>
    public MovieProductionStage? GetCurrentFocusStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation || !IsProducing(creation))
            return null;
        return GetFocusStage(creation.MovieStageFocusProgress, ProgressPercent(creation, PassLength(movie)));
    }

    public void FixedTick()
    {
        var fraction = _gameDateService.WeekProgress;
        var delta = fraction - _previousWeekProgress;
        // The fraction starts again at 0 with each new week, so a fall means a week boundary was
        // crossed: from 0.98 to 0.01 is -0.97, which becomes 0.03. This presumes that a step is
        // shorter than a week.
        if (delta < 0f)
            delta += 1f;
        // Stored before the early returns below, so that weeks spent outside a pass are not
        // credited to the first step of the next one.
        _previousWeekProgress = fraction;

        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
        {
            _wasProductionActive = false;
            return;
        }

        if (!IsProducing(creation))
        {
            // Runs once, on the first step that finds the movie out of the pass. If the pass
            // reached its full length its entries were already emptied, and this pays nothing
            // more.
            if (_wasProductionActive)
                FlushAll(creation);
            _wasProductionActive = false;
            return;
        }

        _wasProductionActive = true;
        // Without a focus plan nothing accrues and the progress of the pass stands still.
        if (creation.MovieStageFocusProgress?.StagePoints is not { Count: > 0 })
            return;

        // Comes before Synchronise, because entries paid out there already read the crew for their
        // doubling chance and cast size.
        _crew.Refresh(movie, _employeesService.CurrentEmployees.CurrentValue, _actorsService);
        // A new list is stored on the model at once, so the entries added below belong to the
        // saved movie.
        var entries = creation.MasteryPointsAccrualProgress ??= [];
        Synchronise(creation, entries);

        var length = PassLength(movie);
        // The plan was checked to hold at least one point, so a focus is always found here.
        var focus = GetFocusStage(creation.MovieStageFocusProgress, ProgressPercent(creation, length))!.Value;
        var paid = false;
        foreach (var entry in entries)
        {
            // The producer earns only on the track in focus, so what he still holds on another
            // track is settled now. Once emptied, such an entry pays nothing on later steps.
            if (entry.EmployeeSpecialization == EmployeeSpecialization.Producer && entry.Stage != focus)
                paid |= Flush(creation, entry);
        }

        if (paid)
            _movieCreationService.ForceModelUpdateEvent();
        // A standing calendar earns nothing, and leaving here also keeps the division by delta
        // below away from zero.
        if (delta <= 0f)
            return;

        var remaining = Math.Max(0f, length - creation.ProductionStageProgressWeeks);
        // The last step counts only up to the end of the pass: with 0.01 week left and a delta of
        // 0.03, just 0.01 is credited.
        var weekDelta = Math.Min(delta, remaining);
        if (weekDelta > 0f)
        {
            // Points accrue per week but payout timers run in seconds, so the step's own ratio
            // converts between them. A fixed step of 0.02 seconds that moves the calendar 0.004
            // week makes a week 5 seconds long, and the conversion follows any change in calendar
            // speed.
            var secondsPerWeek = _time.FixedDeltaTime / delta;
            Accrue(creation, entries, focus, weekDelta, weekDelta * secondsPerWeek, remaining * secondsPerWeek);
            // Advanced after accrual, so the focus and the remaining time used for this step are
            // those at its start.
            creation.ProductionStageProgressWeeks += weekDelta;
        }

        // This step reached the end of the pass: whatever is pending is paid now.
        if (remaining > 0f && remaining <= weekDelta)
            FlushAll(creation);
    }

    private static bool IsProducing(MovieCreationModel? creation) =>
        creation?.ProductionStage is MovieStage.Production1 or MovieStage.Production2;

    /// <summary>
    /// One week of four gives 25. A pass without length counts as finished, at 100 percent, which
    /// puts the focus on the last point of the plan.
    /// </summary>
    private static float ProgressPercent(MovieCreationModel creation, int length) =>
        length <= 0 ? PercentMultiplier : Math.Clamp(creation.ProductionStageProgressWeeks / length * PercentMultiplier, 0f, PercentMultiplier);

    /// <summary>
    /// A post is recognised by track and post alone; the actor id is compared only for a
    /// contributor without a post, where a missing id equals the empty one.
    /// </summary>
    private static bool IsSame(MovieMasteryPointsAccrualProgress entry, in Contributor contributor) =>
        entry.Stage == contributor.Stage && entry.EmployeeSpecialization == contributor.Post &&
        (contributor.Post is not null || (entry.ActorId?.Value ?? Guid.Empty) == contributor.Actor);

    private int PassLength(MovieModel movie) => _config.GetSingleProductionStageDurationWeeks(movie.Scale);

    /// <summary>
    /// Makes the entries match the contributors now expected: those no longer expected (and any repeat of one
    /// identity) are paid out and removed, the new ones appended empty.
    /// </summary>
    private void Synchronise(MovieCreationModel creation, List<MovieMasteryPointsAccrualProgress> entries)
    {
        BuildExpected(creation.Movie!);
        var changed = false;
        // Walks backwards so that removing an entry does not shift those still to be checked. Of
        // two copies at 2 and 5, the one at 5 is paid and removed and the one at 2 stays. Null
        // entries are dropped too, which the later loops rely on.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry is not null && IsExpected(entry) && !HasEarlierTwin(entries, i))
                continue;
            if (entry is not null)
                Flush(creation, entry);
            entries.RemoveAt(i);
            changed = true;
        }

        foreach (var contributor in _expected)
        {
            // Checked against the list as it grows, so an actor standing in two slots still gets a
            // single entry.
            if (Holds(entries, contributor))
                continue;
            entries.Add(new MovieMasteryPointsAccrualProgress
            {
                Stage = contributor.Stage,
                EmployeeSpecialization = contributor.Post,
                ActorId = new SerializedGuid(contributor.Actor),
            });
            changed = true;
        }

        if (changed)
            _movieCreationService.ForceModelUpdateEvent();
    }

    /// <summary>
    /// Acting expects one contributor per filled slot, another track expects its paired post, and
    /// the producer is added to each. A cast of two therefore gives acting three contributors.
    /// Posts are expected even when nobody holds them; their rate is then 0.
    /// </summary>
    private void BuildExpected(MovieModel movie)
    {
        _expected.Clear();
        foreach (var track in Tracks)
        {
            if (track == MovieProductionStage.Acting)
            {
                foreach (var slot in movie.Actors ?? [])
                {
                    if (slot is { } id && id.Value != Guid.Empty)
                        _expected.Add(new Contributor(track, null, id.Value));
                }
            }
            else
            {
                _expected.Add(new Contributor(track, GetPairedPost(track), Guid.Empty));
            }

            _expected.Add(new Contributor(track, EmployeeSpecialization.Producer, Guid.Empty));
        }
    }

    private static bool Holds(List<MovieMasteryPointsAccrualProgress> entries, in Contributor contributor)
    {
        foreach (var entry in entries)
        {
            if (IsSame(entry, contributor))
                return true;
        }

        return false;
    }

    private bool IsExpected(MovieMasteryPointsAccrualProgress entry)
    {
        foreach (var contributor in _expected)
        {
            if (IsSame(entry, contributor))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Looks only at lower indexes, so the first copy of an identity is never reported as a repeat.
    /// </summary>
    private static bool HasEarlierTwin(List<MovieMasteryPointsAccrualProgress> entries, int index)
    {
        var entry = entries[index];
        for (var i = 0; i < index; i++)
        {
            var other = entries[i];
            if (other is not null && other.Stage == entry.Stage && other.EmployeeSpecialization == entry.EmployeeSpecialization &&
                (other.ActorId?.Value ?? Guid.Empty) == (entry.ActorId?.Value ?? Guid.Empty))
                return true;
        }

        return false;
    }

    private void Accrue(
        MovieCreationModel creation,
        List<MovieMasteryPointsAccrualProgress> entries,
        MovieProductionStage focus,
        float weekDelta,
        float secondsDelta,
        float remainingSeconds)
    {
        var filled = _crew.Filled;
        var paid = false;
        foreach (var entry in entries)
        {
            var rate = MasteryRate(entry, focus, filled);
            // At a rate of 0 the timer stands still as well: an employee who becomes busy keeps
            // his pending points and resumes the same countdown when he is idle again.
            if (rate > 0f)
            {
                entry.GeneratedPoints += rate * weekDelta;
                paid |= TryTimedPayout(creation, entry, focus, secondsDelta, remainingSeconds, research: false);
            }

            var researchRate = ResearchRate(entry, focus, filled);
            if (researchRate > 0f)
            {
                entry.GeneratedResearchPoints += researchRate * weekDelta;
                // Research keeps its own pending amount, timer and deferral flag, so its payouts
                // fall independently of the mastery payouts.
                paid |= TryTimedPayout(creation, entry, focus, secondsDelta, remainingSeconds, research: true);
            }
        }

        if (paid)
            _movieCreationService.ForceModelUpdateEvent();
    }

    private bool TryTimedPayout(
        MovieCreationModel creation,
        MovieMasteryPointsAccrualProgress entry,
        MovieProductionStage focus,
        float secondsDelta,
        float remainingSeconds,
        bool research)
    {
        // A deferred entry goes on gathering points, but only Flush pays them. This has to be
        // tested before the timer, since a deferred timer is 0 and would otherwise be read as not
        // yet scheduled.
        if (research ? entry.IsResearchPointsAccrualDeferredUntilProductionEnd : entry.IsPointsAccrualDeferredUntilProductionEnd)
            return false;
        var timer = research ? entry.SecondsUntilNextResearchPointsAccrual : entry.SecondsUntilNextPointsAccrual;
        if (timer <= 0f)
        {
            // Zero or less means no payout is scheduled, as for a new or a just flushed entry.
            timer = Schedule(entry, remainingSeconds, research);
            if (research ? entry.IsResearchPointsAccrualDeferredUntilProductionEnd : entry.IsPointsAccrualDeferredUntilProductionEnd)
                return false;
        }

        var before = timer;
        timer -= secondsDelta;
        SetTimer(entry, research, timer);
        if (timer > 0f)
            return false;

        // The next payout is planned from the moment this timer ran out, not from the start of the
        // step. With 10 seconds left and 0.01 on the timer, 9.99 remain. It is planned even when
        // less than one whole point has gathered.
        Schedule(entry, Math.Max(0f, remainingSeconds - before), research);
        var pending = research ? entry.GeneratedResearchPoints : entry.GeneratedPoints;
        // Only whole points leave the entry: of 3.7 pending, 3 are paid and 0.7 stays for the next
        // payout.
        var points = (int)MathF.Floor(pending);
        if (points <= 0)
            return false;
        if (research)
        {
            entry.GeneratedResearchPoints -= points;
            PayResearch(entry, points);
        }
        else
        {
            entry.GeneratedPoints -= points;
            PayMastery(creation, entry, points, focus);
        }

        return true;
    }

    /// <summary>The next payout at a random interval, or none until the end of the pass when too little of it is left.</summary>
    private float Schedule(MovieMasteryPointsAccrualProgress entry, float remainingSeconds, bool research)
    {
        var low = Math.Max(0f, _config.MinMasteryAccrualIntervalSeconds);
        var interval = _random.Range(low, Math.Max(low, _config.MaxMasteryAccrualIntervalSeconds));
        // A timed payout must leave at least the minimum interval before the end of the pass. If
        // the minimum were 1.5 seconds, an interval of 2 drawn with 3 seconds left would leave 1,
        // so the payout would wait for the final flush.
        var deferred = remainingSeconds - interval < _config.MinMasteryAccrualIntervalSeconds;
        var timer = deferred ? 0f : interval;
        SetTimer(entry, research, timer);
        if (research)
            entry.IsResearchPointsAccrualDeferredUntilProductionEnd = deferred;
        else
            entry.IsPointsAccrualDeferredUntilProductionEnd = deferred;
        return timer;
    }

    private static void SetTimer(MovieMasteryPointsAccrualProgress entry, bool research, float timer)
    {
        if (research)
            entry.SecondsUntilNextResearchPointsAccrual = timer;
        else
            entry.SecondsUntilNextPointsAccrual = timer;
    }

    private void FlushAll(MovieCreationModel creation)
    {
        if (creation.MasteryPointsAccrualProgress is not { } entries || creation.Movie is not { } movie)
            return;
        // Refreshed here as well, because FixedTick can arrive after the pass has ended without
        // having refreshed the crew in that step.
        _crew.Refresh(movie, _employeesService.CurrentEmployees.CurrentValue, _actorsService);
        var paid = false;
        foreach (var entry in entries)
        {
            if (entry is not null)
                paid |= Flush(creation, entry);
        }

        if (paid)
            _movieCreationService.ForceModelUpdateEvent();
    }

    /// <summary>Pays everything the entry holds, rounded halves to even, and clears it; true when something was paid.</summary>
    private bool Flush(MovieCreationModel creation, MovieMasteryPointsAccrualProgress entry)
    {
        // Unlike a timed payout this rounds, as no later payout can pick up the remainder: 2.5
        // pays 2, 3.5 pays 4 and 0.4 is dropped.
        var mastery = (int)MathF.Round(entry.GeneratedPoints, MidpointRounding.ToEven);
        var research = (int)MathF.Round(entry.GeneratedResearchPoints, MidpointRounding.ToEven);
        // Everything is reset whether or not a point is paid, so a second flush of the entry finds
        // nothing, and an entry that stays in use is scheduled afresh.
        entry.GeneratedPoints = 0f;
        entry.GeneratedResearchPoints = 0f;
        entry.SecondsUntilNextPointsAccrual = 0f;
        entry.SecondsUntilNextResearchPointsAccrual = 0f;
        entry.IsPointsAccrualDeferredUntilProductionEnd = false;
        entry.IsResearchPointsAccrualDeferredUntilProductionEnd = false;
        // The entry's own track is passed as the focus. With the real one, a producer whose track
        // has just lost the focus would have no chance of doubling.
        if (mastery > 0 && creation.Movie is not null)
            PayMastery(creation, entry, mastery, entry.Stage);
        if (research > 0)
            PayResearch(entry, research);
        return mastery > 0 || research > 0;
    }

    private void PayMastery(MovieCreationModel creation, MovieMasteryPointsAccrualProgress entry, int points, MovieProductionStage focus)
    {
        var filled = _crew.Filled;
        var chance = DoubleChance(entry, focus, filled);
        // At a chance of 0 no random number is drawn.
        var crit = chance > 0f && _random.Value < chance;
        if (crit)
            points *= 2;
        // The track gets the points after doubling, once. The contributions below are separate
        // tallies, from which the experience step later works out what each person learned.
        _movieCreationService.AddMasteryPoints(entry.Stage, points);
        if (entry.IsActor)
        {
            // In a cast of two, 3 points doubled to 6 add 6 to the track and 12 to the actor's
            // contribution, while the signal carries 6.
            var actorId = entry.ActorId!.Value;
            // The whole cast's share: the acting rate is split between the actors, the experience is not.
            creation.GetActorMasteryPointContribution(actorId).Value += points * Math.Max(1, filled);
            _signalBus.Fire(new MovieCreationActorMasteryPointsGeneratedSignal(actorId, entry.Stage, points, crit));
        }
        else if (entry.EmployeeSpecialization is { } post)
        {
            creation.GetEmployeeMasteryPointContribution(post).Value += points;
            _signalBus.Fire(new MovieCreationEmployeeMasteryPointsGeneratedSignal(post, entry.Stage, points, crit));
        }
    }

    /// <summary>
    /// Research is never doubled and leaves no contribution on the movie: it goes straight to the
    /// company's points, and the signal follows once they are added.
    /// </summary>
    private void PayResearch(MovieMasteryPointsAccrualProgress entry, int points)
    {
        if (entry.IsActor)
        {
            _researchPointsService.Add(points);
            _signalBus.Fire(new MovieCreationActorResearchPointsGeneratedSignal(entry.ActorId!.Value, entry.Stage, points));
        }
        else if (entry.EmployeeSpecialization is { } post)
        {
            _researchPointsService.Add(points);
            _signalBus.Fire(new MovieCreationEmployeeResearchPointsGeneratedSignal(post, entry.Stage, points));
        }
    }

    private float MasteryRate(MovieMasteryPointsAccrualProgress entry, MovieProductionStage focus, int filled) =>
        Rate(entry, focus, filled, research: false);

    private float ResearchRate(MovieMasteryPointsAccrualProgress entry, MovieProductionStage focus, int filled) =>
        Rate(entry, focus, filled, research: true);

    /// <summary>
    /// Points per week: the producer's share of the track's primary rate while it is in focus; an actor's own rate
    /// (the cast shares the acting rate); a post's employee's rate unless he is busy. Research counts a busy
    /// employee's research nowhere, mastery counts his speed in the producer's share.
    /// </summary>
    private float Rate(MovieMasteryPointsAccrualProgress entry, MovieProductionStage focus, int filled, bool research)
    {
        var divisor = research ? _config.ResearchToPointsDivisor : _config.SpeedToPointsDivisor;
        // Applies to acting only. It is at least 1, so an empty cast cannot cause a division by
        // zero.
        var castShare = _config.DivideActingPointsByActorsCount ? Math.Max(1, filled) : 1;
        if (entry.EmployeeSpecialization == EmployeeSpecialization.Producer)
        {
            // The pattern rejects both a vacant producer post and a busy producer.
            if (entry.Stage != focus || _crew.Staff is null || _crew.Employee(EmployeeSpecialization.Producer) is not { CurrentAction: null })
                return 0f;
            // The producer's own speed and research play no part; his effectivity is a percentage,
            // so 50 gives half of the primary rate.
            return PrimaryRate(entry.Stage, divisor, castShare, research) * Math.Max(0f, _crew.Staff.ProducerEffectivity / PercentMultiplier);
        }

        // Depends on whether the track is in focus, so posts and actors also earn off focus, at
        // the efficiency configured for that. The producer's share above does not include it.
        var efficiency = _config.GetEfficiency(entry.Stage == focus);
        if (entry.IsActor)
        {
            // With efficiency 0.5, speed 60, divisor 10 and a cast share of 2, the actor earns 1.5
            // points a week. An actor who cannot be found earns nothing.
            return _crew.Actor(entry.ActorId!.Value) is { } actor
                ? efficiency * (research ? actor.Research : actor.Speed) / divisor / castShare
                : 0f;
        }

        if (entry.EmployeeSpecialization is not { } post || _crew.Employee(post) is not { CurrentAction: null } employee)
            return 0f;
        return efficiency * (research ? employee.Research : employee.Speed) / divisor;
    }

    private float PrimaryRate(MovieProductionStage track, float divisor, int castShare, bool research)
    {
        if (track == MovieProductionStage.Acting)
        {
            var rate = 0f;
            foreach (var (_, member) in _crew.Cast)
            {
                // Each actor's rate is already divided by the cast share: speeds of 40 and 60 with
                // divisor 10 and share 2 add up to 2 + 3 = 5.
                if (member is { } actor)
                    rate += (research ? actor.Research : actor.Speed) / divisor / castShare;
            }

            return rate;
        }

        if (GetPairedPost(track) is not { } post || _crew.Employee(post) is not { } employee)
            return 0f;
        // The producer rides on the post's speed even while its holder is busy; research needs him idle.
        if (research)
            return employee.CurrentAction is null ? employee.Research / divisor : 0f;
        return employee.Speed / divisor;
    }

    /// <summary>The chance a mastery payout is doubled; above 1 every payout of the entry is.</summary>
    private float DoubleChance(MovieMasteryPointsAccrualProgress entry, MovieProductionStage focus, int filled)
    {
        if (entry.EmployeeSpecialization == EmployeeSpecialization.Producer)
        {
            if (entry.Stage != focus || _crew.Staff is null)
                return 0f;
            // Built on the mastery of those who work the track, not on the producer's own. A
            // chance of 0.25 at effectivity 150 becomes 0.375, and the product is not capped.
            return PrimaryChance(entry.Stage, filled) * Math.Max(0f, _crew.Staff.ProducerEffectivity / PercentMultiplier);
        }

        if (entry.IsActor)
            return _crew.Actor(entry.ActorId!.Value) is { } actor ? Math.Clamp(actor.Mastery / MaxChanceStat, 0f, 1f) : 0f;
        // Being busy does not matter here, so points gathered earlier keep their doubling chance
        // when they are flushed. Mastery 25 gives 0.25.
        return entry.EmployeeSpecialization is { } post && _crew.Employee(post) is { } employee
            ? Math.Clamp(employee.Mastery / MaxChanceStat, 0f, 1f)
            : 0f;
    }

    private float PrimaryChance(MovieProductionStage track, int filled)
    {
        if (track == MovieProductionStage.Acting)
        {
            var mastery = 0f;
            foreach (var (_, member) in _crew.Cast)
            {
                if (member is { } actor)
                    mastery += actor.Mastery;
            }

            // The average over the filled slots: mastery 40 and 20 give 60 / 2 / 100 = 0.3. An
            // actor who could not be looked up adds nothing but still counts in the divisor.
            return Math.Clamp(mastery / Math.Max(1, filled) / MaxChanceStat, 0f, 1f);
        }

        return GetPairedPost(track) is { } post && _crew.Employee(post) is { } employee
            ? Math.Clamp(employee.Mastery / MaxChanceStat, 0f, 1f)
            : 0f;
    }

    /// <summary>
    /// The people of the movie as this step finds them: the staff by post and the cast actors by slot, looked up once
    /// a step rather than once for every rate and chance.
    /// </summary>
    private sealed class Crew
    {
        /// <summary>
        /// Indexed by the number of the post, which works while the posts are numbered from 0
        /// without gaps.
        /// </summary>
        private readonly EmployeeModel?[] _posts = new EmployeeModel?[Enum.GetValues<EmployeeSpecialization>().Length];
        private readonly List<(Guid Id, ActorModel? Actor)> _cast = new(4);
        private ActorsService? _actors;

        public EmployeesModel? Staff { get; private set; }

        /// <summary>The cast slots holding an actor.</summary>
        public int Filled => _cast.Count;

        public IReadOnlyList<(Guid Id, ActorModel? Actor)> Cast => _cast;

        public void Refresh(MovieModel movie, EmployeesModel? staff, ActorsService actors)
        {
            _actors = actors;
            Staff = staff;
            // Empties the posts of the previous step, so that someone who has left the staff is
            // not found again.
            Array.Clear(_posts);
            foreach (var employee in staff?.Employees ?? [])
            {
                // The first employee listed for a post holds it; later ones with the same post,
                // and post numbers beyond the array, are passed over.
                if (employee is not null && (int)employee.Specialization < _posts.Length && _posts[(int)employee.Specialization] is null)
                    _posts[(int)employee.Specialization] = employee;
            }

            _cast.Clear();
            foreach (var slot in movie.Actors ?? [])
            {
                // The slot is kept even when the lookup gives null, so the cast size depends on
                // the slots filled and not on the actors found.
                if (slot is { } id && id.Value != Guid.Empty)
                    _cast.Add((id.Value, actors.GetActor(id.Value)));
            }
        }

        public EmployeeModel? Employee(EmployeeSpecialization post) => (int)post < _posts.Length ? _posts[(int)post] : null;

        /// <summary>A cast actor, or one that has left the cast (whose entry is being paid out) from the pool.</summary>
        public ActorModel? Actor(Guid id)
        {
            foreach (var (castId, actor) in _cast)
            {
                // A cast member found here is returned as looked up in Refresh, null included;
                // only an id outside the cast reaches the pool below.
                if (castId == id)
                    return actor;
            }

            return _actors?.GetActor(id);
        }
    }

    /// <summary>One contributor the running pass expects on a track: a post (the producer included) or a cast actor.</summary>
    private readonly record struct Contributor(MovieProductionStage Stage, EmployeeSpecialization? Post, Guid Actor);
}
