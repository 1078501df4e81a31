using R3;
using Solvane.Engine.Localization;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.StudioEvents;

/// <summary>
/// A studio event: an offer on "ImageToast" when its id comes, and a result message on "Toast" whose continue
/// applies the effect; a declined offer may resolve a month later on the id followed by "_result".
/// </summary>
public abstract class StudioEventServiceBase : TimelineEventObserver
{
    public const string ResultSuffix = "_result";

    protected StudioEventServiceBase(StudioEventContext context)
        : base(context.SignalBus)
    {
        Context = context;
    }

    public StudioEventContext Context { get; }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    /// <summary>The price of the offer now shown; 0 when none.</summary>
    public int LastOfferPrice { get; private set; }

    public abstract string EventId { get; }

    public override string ObservableEventId => EventId;

    public string ResultEventId => EventId + ResultSuffix;

    public long Cash => Context.MoneyService.CurrentMoney.CurrentValue?.Value ?? 0;

    public int Followers => Context.FollowersService.CurrentFollowers.CurrentValue?.Value ?? 0;

    public override void Dispose()
    {
        base.Dispose();
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    protected abstract void OpenOfferToast();

    protected abstract void OnApply();

    protected abstract void OnDecline();

    protected virtual void OnDelayedResult()
    {
    }

    protected override void OnEnabled()
    {
        Cd.Add(ApplyCommand.Subscribe(_ => OnApply()));
        Cd.Add(DeclineCommand.Subscribe(_ => OnDecline()));
    }

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        if (string.Equals(signal.EventId, ResultEventId, StringComparison.Ordinal))
        {
            OnDelayedResult();
            return;
        }

        base.ProcessTimelineEventSignal(signal);
    }

    protected override void OnObservableEventSignal() => OpenOfferToast();

    protected void OpenPaidOfferToast(int applyCost)
    {
        LastOfferPrice = applyCost;
        EventTexts.OpenPaidOffer(SignalBus, EventTexts.ImageToastScreen, EventId, applyCost, ApplyCommand, DeclineCommand);
    }

    protected void OpenFreeOfferToast() => OpenChoiceToast(EventTexts.Body, EventTexts.Apply, EventTexts.Decline);

    protected void OpenChoiceToast(string bodySuffix, string applySuffix, string declineSuffix) =>
        EventTexts.OpenChoice(SignalBus, EventTexts.ImageToastScreen, EventId, bodySuffix, applySuffix, declineSuffix, ApplyCommand, DeclineCommand);

    /// <summary>Pays the price the offer showed, or the fallback when none was remembered.</summary>
    protected bool TryPayOffer(int fallbackPrice)
    {
        var price = LastOfferPrice;
        LastOfferPrice = 0;
        return Context.MoneyService.TryMinus(price > 0 ? price : fallbackPrice);
    }

    protected void OpenResultPopup(LocalizedString body, Action? action) =>
        Context.ResultPopupService.Open(EventId + EventTexts.Header, body, action);

    protected void OpenResultPopup(string bodyKeySuffix, Action? action) =>
        Context.ResultPopupService.Open(EventId + EventTexts.Header, EventId + bodyKeySuffix, action);

    protected void ScheduleDelayedResult(GameDateInterval interval) => Context.TimelineService.ScheduleEvent(interval, ResultEventId);

    /// <summary>A result carrying a fan amount; the continue applies it and asks for a save.</summary>
    protected void OpenFansResult(string bodySuffix, int fans, bool add) =>
        OpenResultPopup(Body(bodySuffix, b => EventBalanceHelper.AddInt(b, "fans", fans)), () =>
        {
            if (add)
                Context.FollowersService.Add(fans);
            else
                Context.FollowersService.Minus(fans);
            Context.CompanyService.AutoSave();
        });

    /// <summary>A result whose continue adds research points.</summary>
    protected void OpenResearchPointsResult(string bodySuffix, int points) =>
        OpenResultPopup(bodySuffix, () =>
        {
            Context.ResearchPointsService.Add(points);
            Context.CompanyService.AutoSave();
        });

    /// <summary>A result carrying a fine; the continue takes it when there is one.</summary>
    protected void OpenFineResult(string bodySuffix, int money) =>
        OpenResultPopup(Body(bodySuffix, b => EventBalanceHelper.AddMoney(b, "money", money)), () =>
        {
            if (money <= 0)
                return;
            Context.MoneyService.TryMinus(money);
            Context.CompanyService.AutoSave();
        });

    /// <summary>The delayed decline of three events: nothing now, the outcome a month later.</summary>
    protected void DeclineWithDelayedResult()
    {
        ScheduleDelayedResult(new GameDateInterval(0, 1, 0));
        Context.CompanyService.AutoSave();
    }

    /// <summary>The delayed outcome of a refused flood or audit: a fine from the money of that week, or nothing.</summary>
    protected void OpenFineOrPass(string fineSuffix, string passSuffix, float share, int min)
    {
        if (RollZeroOne() == 1)
            OpenFineResult(fineSuffix, EventBalanceHelper.CashPenalty(Cash, share, min));
        else
            OpenResultPopup(passSuffix, null);
    }

    protected LocalizedString Body(string suffix, Action<LocalizedString> fill)
    {
        var body = EventBalanceHelper.CreateBody(EventId + suffix);
        fill(body);
        return body;
    }

    protected int RollZeroOne() => Context.Random.Range(0, 2);
}
