using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.GameDate;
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
public sealed class PaidReviewService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    public const string OfferEventId = "events_risk_paidReview_offer";
    public const string EventKey = "events_risk_paidReview";
    public const float ApplyCashShare = 0.01f;
    public const int ApplyMinMoneyCost = 50000;
    public const int PositiveRateDelta = 2;
    public const int NegativeRateDelta = -1;
    public const int CriticsCount = MovieEventRules.CriticsCount;

    private readonly SignalBus _signalBus;
    private readonly PaidReviewStorageHandler _storageHandler;
    private readonly MovieCreationService _movieCreationService;
    private readonly CompanyService _companyService;
    private readonly TimelineService _timelineService;
    private readonly MoneyService _moneyService;
    private readonly MovieProductionExperienceConfig _experienceConfig;
    private readonly EventResultPopupService _resultPopupService;
    private readonly IRandomSource _random;
    private CompositeDisposable _cd = new();
    private PaidReviewModel? _model;
    private int _offerPrice;
    private bool _enabled;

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
    {
        _signalBus = signalBus;
        _storageHandler = storageHandler;
        _movieCreationService = movieCreationService;
        _companyService = companyService;
        _timelineService = timelineService;
        _moneyService = moneyService;
        _experienceConfig = experienceConfig;
        _resultPopupService = resultPopupService;
        _random = random;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    public PaidReviewModel Model => EnsureModel();

    public void Initialize()
    {
    }

    public void Dispose()
    {
        SetEnabled(false);
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    public void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new PaidReviewModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new PaidReviewModel());

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _signalBus.Subscribe<MovieRatingAssignedSignal>(OnMovieRatingAssigned);
            _cd = new CompositeDisposable(ApplyCommand.Subscribe(_ => ApplyPaidReview()), DeclineCommand.Subscribe(_ => DeclinePaidReview()));
        }
        else
        {
            _signalBus.TryUnsubscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _signalBus.TryUnsubscribe<MovieRatingAssignedSignal>(OnMovieRatingAssigned);
            _cd.Dispose();
        }
    }

    public PaidReviewModel EnsureModel() => _model ??= new PaidReviewModel();

    public void Enable()
    {
        EnsureModel().IsEnabled = true;
        _companyService.AutoSave();
    }

    /// <summary>Ends the offer; a review bought and not yet released is lost with it, its price stays paid.</summary>
    public void Disable()
    {
        var model = EnsureModel();
        model.PendingReview = null;
        model.IsEnabled = false;
        _companyService.AutoSave();
    }

    public int GetOfferPrice() => EventBalanceHelper.CashShare(_moneyService.CurrentMoney.CurrentValue?.Value ?? 0, ApplyCashShare, ApplyMinMoneyCost);

    public GameDateInterval GetMiddleProduction2Interval(MovieScale scale) =>
        new(0, 0, MovieEventRules.MiddleOfStageWeeks(_experienceConfig, scale));

    public bool IsPendingMovieInProduction() =>
        EnsureModel().PendingReview is { } pending && MovieEventRules.IsInProduction(_movieCreationService, pending.MovieId, MovieStage.Production2);

    public void ClearPendingReview(bool autoSave)
    {
        EnsureModel().PendingReview = null;
        if (autoSave)
            _companyService.AutoSave();
    }

    public void OpenOffer()
    {
        var model = EnsureModel();
        if (!model.IsEnabled || model.PendingReview is not { } pending)
            return;
        if (!IsPendingMovieInProduction())
        {
            ClearPendingReview(autoSave: true);
            return;
        }

        if (pending.IsToastOpened)
            return;
        pending.IsToastOpened = true;
        _companyService.AutoSave();
        OpenPaidReviewOfferToast();
    }

    public void OpenPaidReviewOfferToast()
    {
        _offerPrice = GetOfferPrice();
        EventTexts.OpenPaidOffer(_signalBus, EventTexts.ImageToastScreen, EventKey, _offerPrice, ApplyCommand, DeclineCommand);
    }

    public void ApplyPaidReview()
    {
        var model = EnsureModel();
        if (model.PendingReview is not { } pending || !IsPendingMovieInProduction())
        {
            ClearPendingReview(autoSave: true);
            return;
        }

        var price = _offerPrice > 0 ? _offerPrice : GetOfferPrice();
        _offerPrice = 0;
        if (!_moneyService.TryMinus(price))
        {
            ClearPendingReview(autoSave: true);
            return;
        }

        pending.Outcome = _random.Range(0, 2) == 1 ? PaidReviewOutcome.Negative : PaidReviewOutcome.Positive;
        pending.TargetCriticIndex = _random.Range(0, CriticsCount);
        pending.IsAccepted = true;
        _companyService.AutoSave();
        OpenPaidReviewResultToast(pending.Outcome);
    }

    public void OpenPaidReviewResultToast(PaidReviewOutcome outcome)
    {
        var word = outcome == PaidReviewOutcome.Negative ? "negative" : "positive";
        var headerKey = $"{EventKey}_{word}{EventTexts.Header}";
        var bodyKey = $"{EventKey}_{word}{EventTexts.Body}";
        var parameters = new ToastParams(
            new ToastContinueButtonParams(_resultPopupService.Wrap(headerKey, bodyKey, null), EventTexts.Text(EventKey + "_continue"), closeAfterApply: true),
            new ToastHeaderParams(EventTexts.Text(headerKey)),
            new ToastBodyParams(EventTexts.Text(bodyKey)));
        _signalBus.Fire(new OpenScreenSignal(Screens.TextApplyDialogueToast, parameters, OpenScreenSignal.OpenType.Open, null));
    }

    public void DeclinePaidReview() => ClearPendingReview(autoSave: true);

    public void OnMovieRatingAssigned(MovieRatingAssignedSignal signal)
    {
        if (EnsureModel().PendingReview is not { IsAccepted: true } pending || MovieEventRules.MovieIdText(signal.Movie) != pending.MovieId)
            return;
        ApplyReviewEffect(signal.Movie, pending);
        ClearPendingReview(autoSave: false);
    }

    public void ApplyReviewEffect(MovieModel movie, PendingPaidReview pending)
    {
        var applied = pending.Outcome == PaidReviewOutcome.Negative
            ? MovieEventRules.ApplyCriticsDelta(movie, NegativeRateDelta, 0, allCritics: true)
            : MovieEventRules.ApplyCriticsDelta(movie, PositiveRateDelta, pending.TargetCriticIndex, allCritics: false);
        if (applied)
            _signalBus.Fire(new ApplyPaidReviewSignal(movie.Id!.Value, pending.Outcome, pending.TargetCriticIndex));
    }

    public static float ClampRate(float rate) => MovieEventRules.ClampRate(rate);

    public void OnProduction2Started(MovieCreationProduction2StageStartedSignal signal)
    {
        var model = EnsureModel();
        if (!model.IsEnabled || model.IsTriggered || _movieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        if (MovieEventRules.MovieIdText(movie) is not { } movieId)
            return;
        if (model.PendingReview is not null)
        {
            if (IsPendingMovieInProduction())
                return;
            model.PendingReview = null;
        }

        model.PendingReview = new PendingPaidReview { MovieId = movieId, IsToastOpened = false };
        model.IsTriggered = true;
        _timelineService.ScheduleEventAhead(GetMiddleProduction2Interval(movie.Scale), OfferEventId);
        _companyService.AutoSave();
    }
}
