/*
 * Sells a review now and applies its effect later, when the movie is rated.
 * OpenPaidReviewOfferToast fixes the price; ApplyPaidReview charges it, draws the outcome and the
 * target critic, and stores both in the pending review. That record stays in the saved model until
 * OnMovieRatingAssigned finds the matching movie, changes its critics' rates and clears it. The
 * rating signal is heard only while the event is switched on.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.Features.Events.RiskEvents.Risk_paidReview;

/// <summary>
/// A critic for sale, offered once per company in the middle of a movie's second production pass: the outcome is
/// drawn when the player pays and lands on the critics' rates when that movie is rated.
/// </summary>
public sealed class PaidReviewService : Production2RiskEventService
{
    public const string OfferEventId = EventKey + "_offer";
    public const string EventKey = "events_risk_paidReview";
    /// <summary>
    /// One percent of the player's cash: 10,000,000 gives 100,000, and at 5,000,000 the share
    /// equals ApplyMinMoneyCost.
    /// </summary>
    public const float ApplyCashShare = 0.01f;
    public const int ApplyMinMoneyCost = 50000;
    public const int PositiveRateDelta = 2;
    public const int NegativeRateDelta = -1;
    public const int CriticsCount = MovieEventRules.CriticsCount;

    private readonly PaidReviewStorageHandler _storageHandler;
    private readonly MoneyService _moneyService;
    private readonly EventResultPopupService _resultPopupService;
    private readonly IRandomSource _random;
    private PaidReviewModel? _model;
    /// <summary>
    /// Price shown in the last offer toast, so that the player pays what he was shown even if his
    /// cash has changed since. Zero means no price is held; the field is not part of the saved
    /// model.
    /// </summary>
    private int _offerPrice;

    public PaidReviewService(
        SignalBus signalBus,
        PaidReviewStorageHandler storageHandler,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        TimelineService timelineService,
        MoneyService moneyService,
        MovieProductionExperienceConfig experienceConfig,
        EventResultPopupService resultPopupService,
        IRandomSource random)
        : base(signalBus, movieCreationService, companyService, timelineService, experienceConfig)
    {
        _storageHandler = storageHandler;
        _moneyService = moneyService;
        _resultPopupService = resultPopupService;
        _random = random;
    }

    public PaidReviewModel Model => EnsureModel();

    protected override string OfferEventKey => EventKey;

    protected override IProduction2RiskEventModel State => EnsureModel();

    public override void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new PaidReviewModel();

    public override void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new PaidReviewModel());

    public PaidReviewModel EnsureModel() => _model ??= new PaidReviewModel();

    public int GetOfferPrice() => EventBalanceHelper.CashShare(_moneyService.CurrentMoney.CurrentValue?.Value ?? 0, ApplyCashShare, ApplyMinMoneyCost);

    public void ClearPendingReview(bool autoSave) => ClearPending(autoSave);

    public void OpenPaidReviewOfferToast()
    {
        _offerPrice = GetOfferPrice();
        EventTexts.OpenPaidOffer(SignalBus, EventTexts.ImageToastScreen, EventKey, _offerPrice, ApplyCommand, DeclineCommand);
    }

    public void ApplyPaidReview()
    {
        // Without a pending review, or with its movie out of production, nothing is charged and
        // the offer is dropped.
        if (EnsureModel().PendingReview is not { } pending || !IsPendingMovieInProduction())
        {
            ClearPending(autoSave: true);
            return;
        }

        // With no price held, as after a restart, the price is worked out again from the present
        // cash. A held price of 100,000 stays 100,000 however much cash has come in.
        var price = _offerPrice > 0 ? _offerPrice : GetOfferPrice();
        _offerPrice = 0;
        // A refused payment ends the offer just as a decline does.
        if (!_moneyService.TryMinus(price))
        {
            ClearPending(autoSave: true);
            return;
        }

        // The upper bound is meant as exclusive: a draw of 0 gives Positive and 1 gives Negative,
        // and the critic index below runs from 0 to CriticsCount - 1.
        pending.Outcome = _random.Range(0, 2) == 1 ? PaidReviewOutcome.Negative : PaidReviewOutcome.Positive;
        pending.TargetCriticIndex = _random.Range(0, CriticsCount);
        // Marks the review as paid, which OnMovieRatingAssigned requires. It is set before the
        // AutoSave, so the payment, the drawn outcome and this flag are saved together.
        pending.IsAccepted = true;
        CompanyService.AutoSave();
        OpenPaidReviewResultToast(pending.Outcome);
    }

    /// <summary>
    /// Only tells the player the result: the wrapped popup gets no action, and the rates stay
    /// untouched until the rating. A Negative outcome builds its keys from
    /// "events_risk_paidReview_negative" plus the header or body suffix.
    /// </summary>
    public void OpenPaidReviewResultToast(PaidReviewOutcome outcome)
    {
        var word = outcome == PaidReviewOutcome.Negative ? "negative" : "positive";
        var headerKey = $"{EventKey}_{word}{EventTexts.Header}";
        var bodyKey = $"{EventKey}_{word}{EventTexts.Body}";
        var parameters = new ToastParams(
            new ToastContinueButtonParams(_resultPopupService.Wrap(headerKey, bodyKey, null), EventTexts.Text(EventKey + "_continue"), closeAfterApply: true),
            new ToastHeaderParams(EventTexts.Text(headerKey)),
            new ToastBodyParams(EventTexts.Text(bodyKey)));
        SignalBus.Fire(new OpenScreenSignal(Screens.TextApplyDialogueToast, parameters, OpenScreenSignal.OpenType.Open, null));
    }

    public void DeclinePaidReview() => ClearPending(autoSave: true);

    public void OnMovieRatingAssigned(MovieRatingAssignedSignal signal)
    {
        // An unpaid offer, or a rating for another movie, leaves the pending review waiting.
        if (EnsureModel().PendingReview is not { IsAccepted: true } pending || MovieEventRules.MovieIdText(signal.Movie) != pending.MovieId)
            return;
        ApplyReviewEffect(signal.Movie, pending);
        // Runs even when no rate was changed, so the first rating of the movie uses the review up.
        // It does not save by itself.
        ClearPending(autoSave: false);
    }

    /// <summary>
    /// A negative outcome asks for -1 on all critics, a positive one for +2 on the drawn critic
    /// alone. The signal is fired only if a change was applied, and it carries the drawn index for
    /// a negative outcome too, where the index plays no part.
    /// </summary>
    public void ApplyReviewEffect(MovieModel movie, PendingPaidReview pending)
    {
        var applied = pending.Outcome == PaidReviewOutcome.Negative
            ? MovieEventRules.ApplyCriticsDelta(movie, NegativeRateDelta, 0, allCritics: true)
            : MovieEventRules.ApplyCriticsDelta(movie, PositiveRateDelta, pending.TargetCriticIndex, allCritics: false);
        if (applied)
            SignalBus.Fire(new ApplyPaidReviewSignal(movie.Id!.Value, pending.Outcome, pending.TargetCriticIndex));
    }

    public static float ClampRate(float rate) => MovieEventRules.ClampRate(rate);

    /// <summary>
    /// A new offer starts unaccepted; its Outcome then reads Positive by default and means nothing
    /// until IsAccepted is set.
    /// </summary>
    protected override void SetPending(string movieId) =>
        EnsureModel().PendingReview = new PendingPaidReview { MovieId = movieId, IsToastOpened = false };

    protected override void DropPending() => EnsureModel().PendingReview = null;

    protected override void OpenOfferToast() => OpenPaidReviewOfferToast();

    protected override void OnApply() => ApplyPaidReview();

    protected override void OnDecline() => DeclinePaidReview();

    /// <summary>
    /// Ties the rating subscription to the switch, so a pending review does not act on ratings
    /// assigned while the event is off.
    /// </summary>
    protected override void OnSwitched(bool enabled)
    {
        if (enabled)
            SignalBus.Subscribe<MovieRatingAssignedSignal>(OnMovieRatingAssigned);
        else
            SignalBus.TryUnsubscribe<MovieRatingAssignedSignal>(OnMovieRatingAssigned);
    }
}
