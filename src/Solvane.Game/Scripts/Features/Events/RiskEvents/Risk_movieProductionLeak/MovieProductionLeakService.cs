/*
 * Keeps the leak state of the loaded save and gives the shared base service the key, state and
 * reactions for one free offer. SetPending ties the offer to a movie, OpenLeakToast shows it, and
 * the answer goes to ApplyLeak or DeclineLeak. Accepting first opens a result popup; the hype is
 * added in that popup's callback, not before. Declining only clears the pending leak.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

/// <summary>
/// A staged leak of set photos, offered once per company in the middle of a movie's second production pass:
/// accepting raises the movie's hype.
/// </summary>
public sealed class MovieProductionLeakService : Production2RiskEventService
{
    public const string OfferEventId = EventKey + "_offer";
    public const string EventKey = "events_risk_movieProductionLeak";
    public const int HypeReward = 10;

    private readonly MovieProductionLeakStorageHandler _storageHandler;
    private readonly EventResultPopupService _resultPopupService;
    private MovieProductionLeakModel? _model;

    public MovieProductionLeakService(
        SignalBus signalBus,
        MovieProductionLeakStorageHandler storageHandler,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        TimelineService timelineService,
        MovieProductionExperienceConfig experienceConfig,
        EventResultPopupService resultPopupService)
        : base(signalBus, movieCreationService, companyService, timelineService, experienceConfig)
    {
        _storageHandler = storageHandler;
        _resultPopupService = resultPopupService;
    }

    public MovieProductionLeakModel Model => EnsureModel();

    protected override string OfferEventKey => EventKey;

    protected override IProduction2RiskEventModel State => EnsureModel();

    /// <summary>
    /// A save without leak data starts from a fresh model, so nothing carries over from the save
    /// loaded before it.
    /// </summary>
    public override void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new MovieProductionLeakModel();

    public override void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new MovieProductionLeakModel());

    /// <summary>
    /// Creates the model on first use, so callers get one even before Load has run.
    /// </summary>
    public MovieProductionLeakModel EnsureModel() => _model ??= new MovieProductionLeakModel();

    public void ClearPendingLeak(bool autoSave) => ClearPending(autoSave);

    public void OpenLeakToast() =>
        EventTexts.OpenFreeOffer(SignalBus, EventTexts.ImageToastScreen, EventKey, ApplyCommand, DeclineCommand);

    public void ApplyLeak()
    {
        // The movie may have left production since the offer was made; the leak is then dropped
        // with no popup and no hype.
        if (!IsPendingMovieInProduction())
        {
            ClearPending(autoSave: true);
            return;
        }

        _resultPopupService.Open(EventKey + EventTexts.ApplyResultHeader, EventKey + EventTexts.ApplyResultBody, () =>
        {
            // Checked again because this runs later, when the popup calls back, and the current
            // movie may have changed by then.
            if (!IsPendingMovieInProduction() || MovieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            {
                ClearPending(autoSave: true);
                return;
            }

            movie.AddHype(HypeReward);
            SignalBus.Fire(new ApplyMovieProductionLeakSignal(movie.Id!.Value, HypeReward));
            // Cleared without a save of its own, because the AutoSave below covers the added hype
            // and the cleared leak together.
            ClearPending(autoSave: false);
            MovieCreationService.ForceModelUpdateEvent();
            CompanyService.AutoSave();
        });
    }

    public void DeclineLeak() => ClearPending(autoSave: true);

    protected override void SetPending(string movieId) =>
        EnsureModel().PendingLeak = new PendingMovieProductionLeak { MovieId = movieId, IsToastOpened = false };

    protected override void DropPending() => EnsureModel().PendingLeak = null;

    protected override void OpenOfferToast() => OpenLeakToast();

    protected override void OnApply() => ApplyLeak();

    protected override void OnDecline() => DeclineLeak();
}
