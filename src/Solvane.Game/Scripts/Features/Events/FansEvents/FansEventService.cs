using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.FansEvents;

/// <summary>
/// What the four fans events share: the offer on their id, the accept that pays (when paid) and asks for a result a
/// month later, and that result on the id followed by "_applyResult". Nothing is saved but the result's entry.
/// </summary>
public abstract class FansEventService : TimelineEventObserver
{
    public const string ApplyResultSuffix = "_applyResult";

    private int _offerPrice;

    protected FansEventService(
        SignalBus signalBus,
        MoneyService? moneyService,
        FollowersService followersService,
        TimelineService timelineService,
        EventResultPopupService resultPopupService)
        : base(signalBus)
    {
        MoneyService = moneyService;
        FollowersService = followersService;
        TimelineService = timelineService;
        ResultPopupService = resultPopupService;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    public abstract string EventId { get; }

    public string ApplyResultEventId => EventId + ApplyResultSuffix;

    public override string ObservableEventId => EventId;

    protected MoneyService? MoneyService { get; }

    protected FollowersService FollowersService { get; }

    protected TimelineService TimelineService { get; }

    protected EventResultPopupService ResultPopupService { get; }

    /// <summary>"Toast" or "ImageToast".</summary>
    protected abstract string ScreenId { get; }

    /// <summary>True for the events whose accept costs money.</summary>
    protected virtual bool IsPaid => false;

    protected long Money => MoneyService?.CurrentMoney.CurrentValue?.Value ?? 0;

    protected int Followers => FollowersService.CurrentFollowers.CurrentValue?.Value ?? 0;

    /// <summary>The price of the paid offer for the money held now; 0 for a free one.</summary>
    public virtual int GetOfferPrice() => 0;

    public override void Dispose()
    {
        base.Dispose();
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    protected override void OnEnabled()
    {
        Cd.Add(ApplyCommand.Subscribe(_ => Apply()));
        Cd.Add(DeclineCommand.Subscribe(_ => Decline()));
    }

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (string.Equals(signal.EventId, ApplyResultEventId, StringComparison.Ordinal))
            OpenApplyResult();
        else
            base.ProcessTimelineEventSignal(signal);
    }

    protected override void OnObservableEventSignal()
    {
        if (IsPaid)
        {
            _offerPrice = GetOfferPrice();
            EventTexts.OpenPaidOffer(SignalBus, ScreenId, EventId, _offerPrice, ApplyCommand, DeclineCommand);
        }
        else
        {
            EventTexts.OpenFreeOffer(SignalBus, ScreenId, EventId, ApplyCommand, DeclineCommand);
        }
    }

    public void Apply()
    {
        if (IsPaid)
        {
            var price = _offerPrice > 0 ? _offerPrice : GetOfferPrice();
            _offerPrice = 0;
            if (MoneyService is null || !MoneyService.TryMinus(price))
                return;
            FireApplySignal(-price, 0);
        }

        TimelineService.ScheduleEvent(new GameDateInterval(0, 1, 0), ApplyResultEventId);
    }

    public abstract void Decline();

    /// <summary>The result a month after accepting, from the money and fans of that week.</summary>
    public abstract void OpenApplyResult();

    /// <summary>The apply signal with the money and fans of one step; unused fields stay 0.</summary>
    protected abstract void FireApplySignal(int money, int followers);

    /// <summary>The result a month after accepting that wins a share of the fans.</summary>
    protected void OpenFansApplyResult(float share, int min)
    {
        var fans = EventBalanceHelper.FollowersShare(Followers, share, min);
        OpenResult(EventTexts.ApplyResultHeader, EventTexts.ApplyResultBody, body => EventBalanceHelper.AddInt(body, "fans", fans), () =>
        {
            FollowersService.Add(fans);
            FireApplySignal(0, fans);
        });
    }

    /// <summary>The refusal that disappoints a share of the fans at once; <paramref name="fire"/> tells the feed the loss.</summary>
    protected void OpenFansDeclinePenalty(float share, int min, Action<int> fire)
    {
        var fans = EventBalanceHelper.FollowersPenalty(Followers, share, min);
        OpenResult(EventTexts.DeclineResultHeader, EventTexts.DeclineResultBody, body => EventBalanceHelper.AddInt(body, "fans", fans), () =>
        {
            FollowersService.Minus(fans);
            fire(-fans);
        });
    }

    protected void OpenResult(string headerSuffix, string bodySuffix, Action<LocalizedString> fill, Action apply)
    {
        var body = EventBalanceHelper.CreateBody(EventId + bodySuffix);
        fill(body);
        ResultPopupService.Open(EventId + headerSuffix, body, apply);
    }
}
