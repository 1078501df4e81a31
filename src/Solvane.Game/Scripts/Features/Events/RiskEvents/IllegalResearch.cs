/*
 * Sells a random locked theme when its timeline event arrives. OnObservableEventSignal checks
 * availability, remembers the price in _offerPrice and opens the offer; its commands lead to Apply
 * or Decline through the subscriptions made in OnEnabled. Apply picks the theme and names it in a
 * result message, whose callback checks again before it charges, unlocks, tracks and fires the
 * signal. The price therefore has to be stored before the offer is shown.
 */
using System.Diagnostics.CodeAnalysis;
using R3;
using Solvane.Engine.Container;
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Money;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Research;
using Solvane.Features.Timeline;
using Solvane.UI.Utils.Movie;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>
/// Stolen notes of a rival's research: a paid offer that unlocks a random locked theme. It is offered only while
/// more themes are locked than the staff are researching.
/// </summary>
public class IllegalResearch : TimelineEventObserver
{
    public const string EventId = "events_risk_illegalResearch";
    public const float ApplyCashShare = 0.01f;
    public const int ApplyMinMoneyCost = 50000;

    private readonly MoneyService _moneyService;
    private readonly MovieUnlockedThemesService _themesService;
    private readonly EmployeesService _employeesService;
    private readonly EventResultPopupService _resultPopupService;
    private readonly MovieThemesConfig _themesConfig;
    private readonly FeatureUnlockAnalytics _featureUnlockAnalytics;
    private readonly IRandomSource _random;
    private readonly ResearchProgramsConfig _researchConfig;
    /// <summary>
    /// Price of the offer last shown, kept until an accept consumes it; 0 means none is remembered.
    /// </summary>
    private int _offerPrice;

    public IllegalResearch(
        SignalBus signalBus,
        MoneyService moneyService,
        MovieUnlockedThemesService themesService,
        EmployeesService employeesService,
        ResearchProgramsConfig researchConfig,
        EventResultPopupService resultPopupService,
        MovieThemesConfig themesConfig,
        FeatureUnlockAnalytics featureUnlockAnalytics,
        IRandomSource random)
        : base(signalBus)
    {
        _moneyService = moneyService;
        _themesService = themesService;
        _employeesService = employeesService;
        _researchConfig = researchConfig;
        _resultPopupService = resultPopupService;
        _themesConfig = themesConfig;
        _featureUnlockAnalytics = featureUnlockAnalytics;
        _random = random;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    public override string ObservableEventId => EventId;

    /// <summary>
    /// With 3 locked themes and 2 running researches the offer is available; with 3 and 3 it is
    /// not, because the comparison is strict.
    /// </summary>
    public bool IsAvailable() => CountRunningThemeResearches() < _themesService.CountLockedThemes();

    public int GetOfferPrice() => EventBalanceHelper.CashShare(_moneyService.CurrentMoney.CurrentValue?.Value ?? 0, ApplyCashShare, ApplyMinMoneyCost);

    /// <summary>
    /// Counts employees, not distinct programs, so two people on the same theme count as two. Null
    /// entries are skipped, and a missing employee list gives 0.
    /// </summary>
    public int CountRunningThemeResearches() =>
        _employeesService.CurrentEmployees.CurrentValue?.Employees.Count(e => e?.CurrentAction is ResearchEmployeeAction action && IsThemeResearch(action)) ?? 0;

    /// <summary>
    /// The empty check comes first because a dictionary lookup throws on a null key; a missing
    /// program table compares as false.
    /// </summary>
    public bool IsThemeResearch(ResearchEmployeeAction action) =>
        !string.IsNullOrEmpty(action.ResearchId) && _researchConfig.ThemeResearchPrograms?.ContainsKey(action.ResearchId) == true;

    /// <summary>A random theme of the configuration that is still locked, whether or not someone researches it.</summary>
    public bool TrySelectLockedTheme([NotNullWhen(true)] out string? themeId)
    {
        // A missing theme list counts as empty and blank ids are dropped. An id listed twice stays
        // twice in the pool, which raises its chance.
        var locked = (_themesConfig.Themes ?? []).Where(id => !string.IsNullOrEmpty(id) && !_themesService.IsUnlocked(id)).ToList();
        themeId = locked.Count == 0 ? null : locked[_random.Range(0, locked.Count)];
        return themeId is not null;
    }

    public LocalizedString GetApplyResultBody(string themeId)
    {
        var body = EventBalanceHelper.CreateBody(ObservableEventId + EventTexts.ApplyResultBody);
        body.With("theme", MovieThemeLocalizationHelper.GetName(themeId));
        return body;
    }

    public override void Dispose()
    {
        base.Dispose();
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    public void Apply()
    {
        // Availability is tested again because research or unlocks may have moved on since the
        // offer opened. Stopping here charges nothing and shows no message.
        if (!IsAvailable() || !TrySelectLockedTheme(out var themeId))
            return;
        // The player pays the price that was shown: an offer of 80000 stays 80000 even if the
        // money has grown since. A fresh price is computed only when none is remembered.
        var price = _offerPrice > 0 ? _offerPrice : GetOfferPrice();
        // Cleared so that a later accept cannot reuse the price of this offer; the callback works
        // with the local copy.
        _offerPrice = 0;
        _resultPopupService.Open(ObservableEventId + EventTexts.ApplyResultHeader, GetApplyResultBody(themeId), () =>
        {
            // The message named this theme: should it have been unlocked meanwhile, the player pays nothing for it.
            if (!IsAvailable() || _themesService.IsUnlocked(themeId))
                return;
            _moneyService.TryMinus(price);
            if (!_themesService.TryUnlock(themeId))
                return;
            // Reached only after TryUnlock returned true, so a theme that was not unlocked is
            // neither tracked nor announced.
            _featureUnlockAnalytics.Track(FeatureUnlockAnalytics.TypeTheme, themeId, FeatureUnlockAnalytics.TriggerEvent, toastShown: false);
            SignalBus.Fire(new ApplyIllegalResearchSignal(-price, themeId));
        });
    }

    public void Decline() => SignalBus.Fire(new DeclineIllegalResearchSignal());

    protected override void OnEnabled()
    {
        Cd.Add(ApplyCommand.Subscribe(_ => Apply()));
        Cd.Add(DeclineCommand.Subscribe(_ => Decline()));
    }

    protected override void OnObservableEventSignal()
    {
        // An event that comes while nothing is available passes without an offer or a signal.
        if (!IsAvailable())
            return;
        // Computed once, so the stored price and the displayed one cannot differ.
        _offerPrice = GetOfferPrice();
        EventTexts.OpenPaidOffer(SignalBus, EventTexts.ToastScreen, ObservableEventId, _offerPrice, ApplyCommand, DeclineCommand);
    }
}
