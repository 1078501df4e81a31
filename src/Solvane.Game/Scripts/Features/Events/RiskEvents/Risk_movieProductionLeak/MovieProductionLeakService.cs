using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents.Risk_movieProductionLeak;

/// <summary>
/// A staged leak of set photos, offered once per company in the middle of a movie's second production pass:
/// accepting raises the movie's hype.
/// </summary>
public sealed class MovieProductionLeakService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    public const string OfferEventId = "events_risk_movieProductionLeak_offer";
    public const string EventKey = "events_risk_movieProductionLeak";
    public const int HypeReward = 10;

    private readonly SignalBus _signalBus;
    private readonly MovieProductionLeakStorageHandler _storageHandler;
    private readonly MovieCreationService _movieCreationService;
    private readonly CompanyService _companyService;
    private readonly TimelineService _timelineService;
    private readonly MovieProductionExperienceConfig _experienceConfig;
    private readonly EventResultPopupService _resultPopupService;
    private CompositeDisposable _cd = new();
    private MovieProductionLeakModel? _model;
    private bool _enabled;

    public MovieProductionLeakService(
        SignalBus signalBus,
        MovieProductionLeakStorageHandler storageHandler,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        TimelineService timelineService,
        MovieProductionExperienceConfig experienceConfig,
        EventResultPopupService resultPopupService)
    {
        _signalBus = signalBus;
        _storageHandler = storageHandler;
        _movieCreationService = movieCreationService;
        _companyService = companyService;
        _timelineService = timelineService;
        _experienceConfig = experienceConfig;
        _resultPopupService = resultPopupService;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    public MovieProductionLeakModel Model => EnsureModel();

    public void Initialize()
    {
    }

    public void Dispose()
    {
        SetEnabled(false);
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    public void Load(Guid saveId) => _model = _storageHandler.Get(saveId) ?? new MovieProductionLeakModel();

    public void Save(Guid saveId) => _storageHandler.Save(saveId, _model ?? new MovieProductionLeakModel());

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            _signalBus.Subscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _cd = new CompositeDisposable(ApplyCommand.Subscribe(_ => ApplyLeak()), DeclineCommand.Subscribe(_ => DeclineLeak()));
        }
        else
        {
            _signalBus.TryUnsubscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _cd.Dispose();
        }
    }

    public MovieProductionLeakModel EnsureModel() => _model ??= new MovieProductionLeakModel();

    public void Enable()
    {
        EnsureModel().IsEnabled = true;
        _companyService.AutoSave();
    }

    public void Disable()
    {
        var model = EnsureModel();
        model.PendingLeak = null;
        model.IsEnabled = false;
        _companyService.AutoSave();
    }

    public GameDateInterval GetMiddleProduction2Interval(MovieScale scale) =>
        new(0, 0, MovieEventRules.MiddleOfStageWeeks(_experienceConfig, scale));

    public bool IsPendingMovieInProduction() =>
        EnsureModel().PendingLeak is { } pending && MovieEventRules.IsInProduction(_movieCreationService, pending.MovieId, MovieStage.Production2);

    public void ClearPendingLeak(bool autoSave)
    {
        EnsureModel().PendingLeak = null;
        if (autoSave)
            _companyService.AutoSave();
    }

    public void OpenOffer()
    {
        var model = EnsureModel();
        if (!model.IsEnabled || model.PendingLeak is not { } pending)
            return;
        if (!IsPendingMovieInProduction())
        {
            ClearPendingLeak(autoSave: true);
            return;
        }

        if (pending.IsToastOpened)
            return;
        pending.IsToastOpened = true;
        _companyService.AutoSave();
        OpenLeakToast();
    }

    public void OpenLeakToast() =>
        EventTexts.OpenFreeOffer(_signalBus, EventTexts.ImageToastScreen, EventKey, ApplyCommand, DeclineCommand);

    public void ApplyLeak()
    {
        if (!IsPendingMovieInProduction())
        {
            ClearPendingLeak(autoSave: true);
            return;
        }

        _resultPopupService.Open(EventKey + EventTexts.ApplyResultHeader, EventKey + EventTexts.ApplyResultBody, () =>
        {
            if (!IsPendingMovieInProduction() || _movieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            {
                ClearPendingLeak(autoSave: true);
                return;
            }

            movie.AddHype(HypeReward);
            _signalBus.Fire(new ApplyMovieProductionLeakSignal(movie.Id!.Value, HypeReward));
            ClearPendingLeak(autoSave: false);
            _movieCreationService.ForceModelUpdateEvent();
            _companyService.AutoSave();
        });
    }

    public void DeclineLeak() => ClearPendingLeak(autoSave: true);

    public void OnProduction2Started(MovieCreationProduction2StageStartedSignal signal)
    {
        var model = EnsureModel();
        if (!model.IsEnabled || model.IsTriggered || _movieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        if (MovieEventRules.MovieIdText(movie) is not { } movieId)
            return;
        if (model.PendingLeak is not null)
        {
            if (IsPendingMovieInProduction())
                return;
            model.PendingLeak = null;
        }

        model.PendingLeak = new PendingMovieProductionLeak { MovieId = movieId, IsToastOpened = false };
        model.IsTriggered = true;
        _timelineService.ScheduleEventAhead(GetMiddleProduction2Interval(movie.Scale), OfferEventId);
        _companyService.AutoSave();
    }
}
