/*
 * Listens to game signals on the bus and republishes them as four streams that the feed view
 * subscribes to. Salary and the two distribution payouts go out as bare numbers on their own
 * streams. Other changes pass through PushChange, which drops zeros and attaches a localization
 * key and a number format. The constructor makes the subscriptions, so messages can flow as soon
 * as the object exists. The streams are plain subjects without replay, so a value sent while no
 * view is bound is not shown later.
 */
using R3;
using Solvane.Engine.Container;
using Solvane.Features.Employees;
using Solvane.Features.Events.FansEvents;
using Solvane.Features.Events.RiskEvents;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Oscars;
using Solvane.Features.Studio;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Feed;

/// <summary>
/// Turns the money and fan changes announced on the signal bus into feed messages. It keeps nothing and changes
/// nothing; its subscriptions last as long as the hub.
/// </summary>
public sealed class StudioFeedViewModel : ViewModelBase
{
    /// <summary>
    /// The first three keys are used by the view, whose streams carry only numbers; the others
    /// travel inside a StudioFeedChange.
    /// </summary>
    public const string SalaryExpenseKey = "employees_salary_expense";
    public const string DistributionPayoutKey = "movie_distribution_payout";
    public const string ReleasePayoutKey = "movie_release_payout";
    public const string MarketingExpenseKey = "movie_marketing_expense";
    public const string MaintenanceExpenseKey = "studio_maintenance_expense";
    public const string OscarsAwardReceivedKey = "oscars_award_received";
    public const string OscarsCurrentMovieHypeKey = "oscars_current_movie_hype_received";
    public const string OscarsNextMovieHypeKey = "oscars_next_movie_hype_received";

    private readonly SignalBus _signalBus;
    private readonly Subject<int> _onEmployeesSalaryExpense = new();
    private readonly Subject<int> _onMovieDistributionPayout = new();
    private readonly Subject<int> _onMovieDistributionReleasePayout = new();
    private readonly Subject<StudioFeedChange> _onEventChange = new();

    public StudioFeedViewModel(SignalBus signalBus)
    {
        // Must be set before the first Follow call, which subscribes through this field.
        _signalBus = signalBus;
        Cd.Add(_onEmployeesSalaryExpense);
        Cd.Add(_onMovieDistributionPayout);
        Cd.Add(_onMovieDistributionReleasePayout);
        Cd.Add(_onEventChange);
        // Goes straight to its subject, so the zero check in PushChange does not apply to this
        // stream or the two payout streams below.
        Follow<EmployeesSalarySignal>(s => _onEmployeesSalaryExpense.OnNext(s.Value));
        Follow<MovieDistributionPayoutSignal>(s => _onMovieDistributionPayout.OnNext(s.Value));
        Follow<MovieDistributionReleasePayoutSignal>(s => _onMovieDistributionReleasePayout.OnNext(s.Value));
        // The amount is negated so that the view colours it as a loss: 500 becomes -500. Widening
        // to long comes before the minus, so even int.MinValue negates without overflow.
        Follow<MovieMarketingExpenseSignal>(s => PushMoney(MarketingExpenseKey, -(long)s.Value));
        Follow<StudioMaintenanceSignal>(s => PushMoney(MaintenanceExpenseKey, -(long)s.Value));
        Follow<OscarsAwardReceivedSignal>(OnOscarsAwardReceived);
        FollowEvents();
    }

    public Observable<int> OnEmployeesSalaryExpense => _onEmployeesSalaryExpense;

    public Observable<int> OnMovieDistributionPayoutSignal => _onMovieDistributionPayout;

    public Observable<int> OnMovieDistributionReleasePayoutSignal => _onMovieDistributionReleasePayout;

    /// <summary>Every message that is not one of the three above; never carries 0.</summary>
    public Observable<StudioFeedChange> OnEventChange => _onEventChange;

    /// <summary>
    /// Common exit for the messages on the general stream. The zero check here lets callers pass a
    /// delta without testing it first, as when an event changes money but not followers.
    /// </summary>
    public void PushChange(string key, long value, bool useThousands)
    {
        if (value != 0)
            _onEventChange.OnNext(new StudioFeedChange(key, value, useThousands));
    }

    public void PushMoney(string key, long value) => PushChange(key, value, useThousands: true);

    public void PushFollowers(string key, long value) => PushChange(key, value, useThousands: false);

    /// <summary>The fans an award brought, in thousands, then its hype as it is, for the movie it went to.</summary>
    public void OnOscarsAwardReceived(OscarsAwardReceivedSignal signal)
    {
        // Only gains are announced, so a zero or negative delta gives no message. With FansDelta 3
        // and HypeDelta 0 only the fans line appears; with both positive, two lines follow in this
        // order.
        if (signal.FansDelta > 0)
            PushChange(OscarsAwardReceivedKey, signal.FansDelta, useThousands: true);
        if (signal.HypeDelta > 0)
            PushChange(signal.IsHypeAppliedToCurrentMovie ? OscarsCurrentMovieHypeKey : OscarsNextMovieHypeKey, signal.HypeDelta, useThousands: false);
    }

    /// <summary>The money and fans of the fans and risk events; a cost comes signed, so its key names the loss.</summary>
    private void FollowEvents()
    {
        // One signal can give two messages, money first and then followers. The money key has no
        // sign suffix, so only the colour tells a gain from a loss.
        Follow<ApplyIllegalDistributionSignal>(s =>
        {
            PushMoney("illegal_distribution_money", s.Money);
            PushFollowers(FollowersKey("illegal_distribution", s.Followers), s.Followers);
        });
        Follow<DeclineIllegalDistributionSignal>(s => PushFollowers(FollowersKey("illegal_distribution", s.Followers), s.Followers));
        // Accepting uses the positive followers key whatever the sign, while declining picks the
        // key from the sign.
        Follow<ApplyCharityScreeningSignal>(s => PushMoneyAndFans("charity_screening", s.Money, s.Followers, alwaysPositiveFans: true));
        Follow<DeclineCharityScreeningSignal>(s => PushMoneyAndFans("charity_screening", s.Money, s.Followers, alwaysPositiveFans: false));
        Follow<ApplyOfficeTourSignal>(s => PushMoneyAndFans("office_tour", s.Money, s.Followers, alwaysPositiveFans: true));
        Follow<DeclineOfficeTourSignal>(s => PushMoneyAndFans("office_tour", s.Money, s.Followers, alwaysPositiveFans: false));
        Follow<ApplyFansMeetingSignal>(s => PushMoneyAndFans("fans_meeting", s.Money, s.Followers, alwaysPositiveFans: true));
        Follow<DeclineFansMeetingSignal>(s => PushMoneyAndFans("fans_meeting", s.Money, s.Followers, alwaysPositiveFans: false));
        // The amount is passed on with its sign unchanged, unlike marketing and maintenance, which
        // are negated above.
        Follow<ApplyFraudSignal>(s => PushMoney("fraud_money_negative", s.Money));
        Follow<ApplyIllegalResearchSignal>(s => PushMoney("illegal_research_money_negative", s.Money));
    }

    /// <summary>
    /// The money key is fixed as negative, but the colour still follows the sign of the amount.
    /// Either half disappears if its value is zero.
    /// </summary>
    private void PushMoneyAndFans(string eventName, int money, int followers, bool alwaysPositiveFans)
    {
        PushMoney(eventName + "_money_negative", money);
        PushFollowers(alwaysPositiveFans ? eventName + "_followers_positive" : FollowersKey(eventName, followers), followers);
    }

    /// <summary>
    /// For "office_tour" and -20 this gives "office_tour_followers_negative". Zero would give the
    /// positive key, but PushChange then drops the message.
    /// </summary>
    private static string FollowersKey(string eventName, int followers) =>
        eventName + (followers < 0 ? "_followers_negative" : "_followers_positive");

    /// <summary>
    /// Adding each subscription to Cd ties it to this view model's lifetime.
    /// </summary>
    private void Follow<TSignal>(Action<TSignal> handler)
        where TSignal : class =>
        _signalBus.SubscribeScoped(handler).AddTo(Cd);
}
