using System.Text.RegularExpressions;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.ResearchPoints;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Follows the dated timeline events through the choice dialogues and the result pop-ups: when an offer is shown,
/// which choice the player made and what the result did to money, fans, hype, research points and mastery. An event
/// is recognised only by the entry keys of its texts; any other dialogue (the consent question, a cancellation
/// warning) passes through untouched. Reporting never stands in the way of the game: the choice's command and the
/// result run exactly once whatever the analytics steps do.
/// </summary>
public sealed partial class EventsAnalytics
{
    public const string ChoiceApply = "apply";
    public const string ChoiceDecline = "decline";
    public const string ChoiceOption1 = "option_1";
    public const string ChoiceOption2 = "option_2";
    public const string KindMovie = "movie";
    public const string OfferFree = "free";
    public const string OfferPaid = "paid";
    public const string OfferChoice = "choice";
    public const string OutcomeSuccess = "success";
    public const string OutcomeFail = "fail";
    public const string OutcomeNeutral = "neutral";
    public const string TimingImmediate = "immediate";
    public const string TimingDelayed = "delayed";

    private const string ApplySuffix = "_apply";

    /// <summary>Words after the event id that name a bad outcome, tested before <see cref="SuccessMarkers"/>.</summary>
    public static readonly string[] FailMarkers = ["fail", "loss", "lost", "fined", "wrong", "exposed", "noticed", "scandal", "dud", "coldshower", "sabotage", "negative"];

    public static readonly string[] SuccessMarkers = ["success", "win", "triumph", "passed", "safe", "right", "positive"];

    private readonly IAnalytics _analytics;
    private readonly AnalyticsDeviceStats _deviceStats;
    private readonly AnalyticsServiceLookup _services;
    private readonly EngineTime _time;
    private readonly IEngineLog _log;
    private readonly Dictionary<string, Offer> _offers = new(StringComparer.Ordinal);
    private string? _executingEventId;
    private string? _executingChoice;

    public EventsAnalytics(IAnalytics analytics, AnalyticsDeviceStats deviceStats, AnalyticsServiceLookup services, EngineTime time, IEngineLog log)
    {
        _analytics = analytics;
        _deviceStats = deviceStats;
        _services = services;
        _time = time;
        _log = log;
    }

    /// <summary>The event whose choice command is running right now, or null.</summary>
    public string? ExecutingEventId => _executingEventId;

    public string? ExecutingChoice => _executingChoice;

    [GeneratedRegex("^events_((fans|risk|movie|studio)_[A-Za-z0-9]+)", RegexOptions.CultureInvariant)]
    public static partial Regex EventKeyRegex();

    /// <summary>The entry key of a localized text; null for none, an empty reference or one by number.</summary>
    public static string? Key(LocalizedString? text) =>
        text is null || text.TableEntryReference.IsEmpty ? null : text.TableEntryReference.Key;

    /// <summary>The event id (family and first word) and its kind, when the key is an event key.</summary>
    public static bool TryParseEventKey(string? key, out string eventId, out string kind)
    {
        eventId = "";
        kind = "";
        if (string.IsNullOrEmpty(key))
            return false;
        var match = EventKeyRegex().Match(key);
        if (!match.Success)
            return false;
        eventId = match.Groups[1].Value;
        kind = match.Groups[2].Value;
        return true;
    }

    /// <summary>A choice dialogue received its parameters; <paramref name="token"/> is its part, so setting the same parameters again reports nothing.</summary>
    public void TrackOffered(object token, LocalizedString? applyText, bool isPayment, long cost) =>
        AnalyticsStep.Guard(_log, "Event offer", () => ReportOffered(token, applyText, isPayment, cost));

    /// <summary>
    /// A dialogue button was pressed after the top screen was closed: reports the choice and runs
    /// <paramref name="execute"/> itself, exactly once. A failing command propagates after the running mark is
    /// restored, and no choice is reported for it.
    /// </summary>
    public void TrackChoice(LocalizedString? applyText, bool isApply, Action? execute)
    {
        Choice? choice = null;
        AnalyticsStep.Guard(_log, "Event choice", () => choice = PrepareChoice(applyText, isApply));
        if (choice is not { } c)
        {
            execute?.Invoke();
            return;
        }

        var previousId = _executingEventId;
        var previousChoice = _executingChoice;
        _executingEventId = c.EventId;
        _executingChoice = c.Name;
        try
        {
            execute?.Invoke();
        }
        finally
        {
            _executingEventId = previousId;
            _executingChoice = previousChoice;
        }

        AnalyticsStep.Guard(_log, "Event choice", () => ReportChoice(c));
    }

    /// <summary>
    /// The action a result pop-up runs in place of <paramref name="applyAction"/>: it applies the result and reports
    /// what it changed. A header that is no event key gives <paramref name="applyAction"/> itself (null stays null).
    /// The choice and its delay are those of this moment; the result itself always runs, reported or not.
    /// </summary>
    public Action? WrapResult(string? headerKey, string? bodyKey, Action? applyAction)
    {
        ResultContext? context = null;
        AnalyticsStep.Guard(_log, "Event result", () => context = PrepareResult(headerKey));
        if (context is not { } result)
            return applyAction;
        return () =>
        {
            Snapshot? before = null;
            AnalyticsStep.Guard(_log, "Event result", () => before = TakeSnapshot(result.EventId, result.Kind));
            applyAction?.Invoke();
            if (before is { } start)
                AnalyticsStep.Guard(_log, "Event result", () => TrackResult(result, bodyKey, start, TakeSnapshot(result.EventId, result.Kind)));
        };
    }

    /// <summary>
    /// "success", "fail" or "neutral": a marker word after the event id decides first (fail words before success
    /// words), otherwise the signs of the six changes.
    /// </summary>
    public static string Outcome(string? bodyKey, long money, int fans, int hype, int mastery, int researchPoints, float critics)
    {
        var lowered = (bodyKey ?? "").ToLowerInvariant();
        var match = EventKeyRegex().Match(lowered);
        var suffix = match.Success ? lowered[(match.Index + match.Length)..] : lowered;
        if (FailMarkers.Any(m => suffix.Contains(m, StringComparison.Ordinal)))
            return OutcomeFail;
        if (SuccessMarkers.Any(m => suffix.Contains(m, StringComparison.Ordinal)))
            return OutcomeSuccess;
        var signs = new[] { Math.Sign(money), Math.Sign(fans), Math.Sign(hype), Math.Sign(mastery), Math.Sign(researchPoints), MathF.Sign(critics) };
        var anyUp = signs.Any(s => s > 0);
        var anyDown = signs.Any(s => s < 0);
        return anyUp && !anyDown ? OutcomeSuccess : anyDown && !anyUp ? OutcomeFail : OutcomeNeutral;
    }

    /// <summary>
    /// The sum of the track changes and the track that changed most; on equal sizes the first visited wins, and
    /// "none" when nothing changed.
    /// </summary>
    public static (int Sum, string Track) MasteryDelta(IReadOnlyDictionary<MovieProductionStage, int> before, IReadOnlyDictionary<MovieProductionStage, int> after)
    {
        var sum = 0;
        var largest = 0;
        MovieProductionStage? track = null;
        foreach (var stage in before.Keys.Concat(after.Keys.Where(k => !before.ContainsKey(k))))
        {
            var delta = after.GetValueOrDefault(stage) - before.GetValueOrDefault(stage);
            sum += delta;
            if (Math.Abs(delta) > largest)
            {
                largest = Math.Abs(delta);
                track = stage;
            }
        }

        return (sum, track is { } t ? AnalyticsFormat.Track(t) : AnalyticsFormat.None);
    }

    private void ReportOffered(object token, LocalizedString? applyText, bool isPayment, long cost)
    {
        var key = Key(applyText);
        if (!TryParseEventKey(key, out var eventId, out var kind))
            return;
        if (_offers.TryGetValue(eventId, out var known) && ReferenceEquals(known.Token, token))
            return;
        var offerType = cost > 0 || isPayment ? OfferPaid : key!.EndsWith(ApplySuffix, StringComparison.Ordinal) ? OfferFree : OfferChoice;
        _offers[eventId] = new Offer(offerType, cost, (float)_time.RealTimeSinceStartup, token);
        var money = Money;
        var current = CurrentCreation;
        _analytics.Track(AnalyticsEvents.EventOffered,
        [
            ("event_id", eventId),
            ("event_kind", kind),
            ("offer_type", offerType),
            ("cost", cost),
            ("can_afford", money >= cost),
            ("movie_id", MovieIdOf(current)),
            ("movie_scale", current?.Movie is { } movie ? AnalyticsFormat.Scale(movie.Scale) : AnalyticsFormat.None),
            ("movie_stage", current?.Movie is not null ? AnalyticsFormat.Stage(current.ProductionStage) : AnalyticsFormat.None),
            ("money", money),
            ("fans", Fans),
        ]);
        if (kind == KindMovie)
            _services.Find<MovieCreationAnalytics>()?.RegisterProductionEvent();
    }

    /// <summary>Steps before the command runs: the offer taken, the choice named and remembered for the company.</summary>
    private Choice? PrepareChoice(LocalizedString? applyText, bool isApply)
    {
        if (!TryParseEventKey(Key(applyText), out var eventId, out _))
            return null;
        _offers.Remove(eventId, out var offer);
        var name = offer is { OfferType: OfferChoice }
            ? isApply ? ChoiceOption1 : ChoiceOption2
            : isApply ? ChoiceApply : ChoiceDecline;
        var cost = isApply ? offer?.Cost ?? 0 : 0;
        var moneyBefore = Money;
        _deviceStats.SetString(ChoiceKey(eventId), name);
        _deviceStats.SetInt(WeekKey(eventId), CurrentWeek);
        return new Choice(eventId, name, cost, moneyBefore, offer);
    }

    private void ReportChoice(Choice choice)
    {
        var moneyAfter = Money;
        _analytics.Track(AnalyticsEvents.EventChoice,
        [
            ("event_id", choice.EventId),
            ("choice", choice.Name),
            ("is_paid", choice.Cost > 0 && choice.MoneyBefore - moneyAfter >= choice.Cost),
            ("cost", choice.Cost),
            ("went_negative", choice.MoneyBefore >= 0 && moneyAfter < 0),
            ("decision_sec", choice.Offer is { } offer ? AnalyticsFormat.Sec((float)_time.RealTimeSinceStartup - offer.ShownAt) : -1),
            ("movie_id", MovieIdOf(CurrentCreation)),
        ]);
    }

    /// <summary>A result inside its event's running choice is immediate; any other takes the stored choice and its week.</summary>
    private ResultContext? PrepareResult(string? headerKey)
    {
        if (!TryParseEventKey(headerKey, out var eventId, out var kind))
            return null;
        if (eventId == _executingEventId)
            return new ResultContext(eventId, kind, _executingChoice ?? AnalyticsFormat.None, TimingImmediate, 0);
        var choice = _deviceStats.GetString(ChoiceKey(eventId), AnalyticsFormat.None);
        var storedWeek = _deviceStats.GetInt(WeekKey(eventId), -1);
        var delay = storedWeek < 0 ? 0 : Math.Max(0, CurrentWeek - storedWeek);
        return new ResultContext(eventId, kind, choice, TimingDelayed, delay);
    }

    private Snapshot TakeSnapshot(string eventId, string kind)
    {
        var movie = CurrentCreation?.Movie;
        var mastery = new OrderedDictionary<MovieProductionStage, int>();
        foreach (var entry in movie?.MasteryPoints ?? [])
        {
            if (entry is not null)
                mastery[entry.Stage] = mastery.GetValueOrDefault(entry.Stage) + entry.Points;
        }

        return new Snapshot(Money, Fans, movie?.Hype ?? 0, ResearchPoints, kind == KindMovie ? CriticsDelta(eventId) : 0, mastery);
    }


    private void TrackResult(ResultContext result, string? bodyKey, Snapshot before, Snapshot after)
    {
        var money = after.Money - before.Money;
        var fans = after.Fans - before.Fans;
        var hype = after.Hype - before.Hype;
        var (mastery, track) = MasteryDelta(before.Mastery, after.Mastery);
        var researchPoints = after.ResearchPoints - before.ResearchPoints;
        var critics = (float)(after.CriticsDelta - before.CriticsDelta);
        var movie = CurrentCreation?.Movie;
        _analytics.Track(AnalyticsEvents.EventResult,
        [
            ("event_id", result.EventId),
            ("choice", result.Choice),
            ("outcome", Outcome(bodyKey, money, fans, hype, mastery, researchPoints, critics)),
            ("timing", result.Timing),
            ("delay_weeks", result.DelayWeeks),
            ("money_delta", money),
            ("fans_delta", fans),
            ("hype_delta", hype),
            ("mastery_delta", mastery),
            ("mastery_track", track),
            ("rp_delta", researchPoints),
            ("critics_delta", critics),
            ("movie_id", MovieIdOf(CurrentCreation)),
            ("theme_id", AnalyticsFormat.Text(movie?.ThemeId)),
        ]);
    }

    private string ChoiceKey(string eventId) => AnalyticsDeviceStats.CompanyKey($"event_{eventId}_choice", _deviceStats.CurrentCompanyId);

    private string WeekKey(string eventId) => AnalyticsDeviceStats.CompanyKey($"event_{eventId}_week", _deviceStats.CurrentCompanyId);

    private static string MovieIdOf(MovieCreationModel? current) => current?.Movie is { } movie ? AnalyticsFormat.Id(movie.Id) : AnalyticsFormat.None;

    private MovieCreationModel? CurrentCreation => _services.Find<MovieCreationService>()?.CurrentMovie.CurrentValue;

    private int ResearchPoints => _services.Find<ResearchPointsService>()?.CurrentResearchPoints.CurrentValue?.Value ?? 0;

    private long Money => _services.Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    private int Fans => _services.Find<FollowersService>()?.CurrentFollowers.CurrentValue?.Value ?? 0;

    private int CurrentWeek => _services.Find<GameDateService>()?.CurrentDate.CurrentValue?.TotalWeek ?? 0;

    /// <summary>An offer shown and not yet answered.</summary>
    private sealed record Offer(string OfferType, long Cost, float ShownAt, object Token);

    private readonly record struct Choice(string EventId, string Name, long Cost, long MoneyBefore, Offer? Offer);

    /// <summary>What a result reports besides its changes, fixed when its pop-up wrapped it.</summary>
    private readonly record struct ResultContext(string EventId, string Kind, string Choice, string Timing, int DelayWeeks);

    /// <summary>The readings a result is measured by, taken before and after it applies.</summary>
    private readonly record struct Snapshot(long Money, int Fans, int Hype, int ResearchPoints, int CriticsDelta, IReadOnlyDictionary<MovieProductionStage, int> Mastery);
}
