using System.Text.RegularExpressions;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;

namespace Solvane.Features.Analytics.Trackers;

/// <summary>
/// Follows the dated timeline events through the choice dialogues: when an offer is shown and which choice the
/// player made. An event is recognised only by the entry key of the dialogue's apply text; any other dialogue (the
/// consent question, a cancellation warning) passes through untouched. Reporting never stands in the way of the
/// choice: its command runs exactly once whatever the analytics steps do.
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
    public void TrackOffered(object token, LocalizedString? applyText, bool isPayment, long cost)
    {
        try
        {
            var key = Key(applyText);
            if (!TryParseEventKey(key, out var eventId, out var kind))
                return;
            if (_offers.TryGetValue(eventId, out var known) && ReferenceEquals(known.Token, token))
                return;
            var offerType = cost > 0 || isPayment ? OfferPaid : key!.EndsWith(ApplySuffix, StringComparison.Ordinal) ? OfferFree : OfferChoice;
            _offers[eventId] = new Offer(offerType, cost, (float)_time.RealTimeSinceStartup, token);
            var money = Money;
            _analytics.Track(AnalyticsEvents.EventOffered,
            [
                ("event_id", eventId),
                ("event_kind", kind),
                ("offer_type", offerType),
                ("cost", cost),
                ("can_afford", money >= cost),
                // The movie in creation reads as none until movie creation is part of the game.
                ("movie_id", AnalyticsFormat.None),
                ("movie_scale", AnalyticsFormat.None),
                ("movie_stage", AnalyticsFormat.None),
                ("money", money),
                ("fans", Fans),
            ]);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] Event offer not reported: {e.Message}");
        }
    }

    /// <summary>
    /// A dialogue button was pressed after the top screen was closed: reports the choice and runs
    /// <paramref name="execute"/> itself, exactly once. A failing command propagates after the running mark is
    /// restored, and no choice is reported for it.
    /// </summary>
    public void TrackChoice(LocalizedString? applyText, bool isApply, Action? execute)
    {
        Choice? choice = null;
        try
        {
            choice = PrepareChoice(applyText, isApply);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] Event choice not reported: {e.Message}");
        }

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

        try
        {
            var moneyAfter = Money;
            _analytics.Track(AnalyticsEvents.EventChoice,
            [
                ("event_id", c.EventId),
                ("choice", c.Name),
                ("is_paid", c.Cost > 0 && c.MoneyBefore - moneyAfter >= c.Cost),
                ("cost", c.Cost),
                ("went_negative", c.MoneyBefore >= 0 && moneyAfter < 0),
                ("decision_sec", c.Offer is { } offer ? AnalyticsFormat.Sec((float)_time.RealTimeSinceStartup - offer.ShownAt) : -1),
                ("movie_id", AnalyticsFormat.None),
            ]);
        }
        catch (Exception e)
        {
            _log.Warning($"[Analytics] Event choice not reported: {e.Message}");
        }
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
        var company = _deviceStats.CurrentCompanyId;
        _deviceStats.SetString(AnalyticsDeviceStats.CompanyKey($"event_{eventId}_choice", company), name);
        _deviceStats.SetInt(AnalyticsDeviceStats.CompanyKey($"event_{eventId}_week", company), CurrentWeek);
        return new Choice(eventId, name, cost, moneyBefore, offer);
    }

    private long Money => _services.Find<MoneyService>()?.CurrentMoney.CurrentValue?.Value ?? 0;

    private int Fans => _services.Find<FollowersService>()?.CurrentFollowers.CurrentValue?.Value ?? 0;

    private int CurrentWeek => _services.Find<GameDateService>()?.CurrentDate.CurrentValue?.TotalWeek ?? 0;

    /// <summary>An offer shown and not yet answered.</summary>
    private sealed record Offer(string OfferType, long Cost, float ShownAt, object Token);

    private readonly record struct Choice(string EventId, string Name, long Cost, long MoneyBefore, Offer? Offer);
}
