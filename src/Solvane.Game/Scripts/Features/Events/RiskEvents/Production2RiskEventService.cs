using R3;
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Events.MovieEvents;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Timeline;

namespace Solvane.Features.Events.RiskEvents;

/// <summary>
/// What the paid review and the production leak share: the movie-event pattern on a file of their own, enabled and
/// disabled by dated entries, armed once per company by the first movie that starts its second production pass
/// while enabled, and offered in the middle of that pass.
/// </summary>
public abstract class Production2RiskEventService : IInitializable, IDisposable, IGameSaveParticipant, IGameService
{
    private CompositeDisposable _commands = new();
    private bool _enabled;

    protected Production2RiskEventService(
        SignalBus signalBus,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        TimelineService timelineService,
        MovieProductionExperienceConfig experienceConfig)
    {
        SignalBus = signalBus;
        MovieCreationService = movieCreationService;
        CompanyService = companyService;
        TimelineService = timelineService;
        ExperienceConfig = experienceConfig;
    }

    public ReactiveCommand<Unit> ApplyCommand { get; } = new();

    public ReactiveCommand<Unit> DeclineCommand { get; } = new();

    protected SignalBus SignalBus { get; }

    protected MovieCreationService MovieCreationService { get; }

    protected CompanyService CompanyService { get; }

    protected TimelineService TimelineService { get; }

    protected MovieProductionExperienceConfig ExperienceConfig { get; }

    protected abstract string OfferEventKey { get; }

    /// <summary>The event's saved model as the shared flow sees it.</summary>
    protected abstract IProduction2RiskEventModel State { get; }

    private bool IsEnabled
    {
        get => State.IsEnabled;
        set => State.IsEnabled = value;
    }

    private bool IsTriggered
    {
        get => State.IsTriggered;
        set => State.IsTriggered = value;
    }

    private string? PendingMovieId => State.PendingMovieId;

    private bool IsPendingToastOpened
    {
        get => State.IsPendingToastOpened;
        set => State.IsPendingToastOpened = value;
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
        SetEnabled(false);
        ApplyCommand.Dispose();
        DeclineCommand.Dispose();
    }

    public abstract void Load(Guid saveId);

    public abstract void Save(Guid saveId);

    public void SetEnabled(bool enabled)
    {
        if (enabled == _enabled)
            return;
        _enabled = enabled;
        if (enabled)
        {
            SignalBus.Subscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _commands = new CompositeDisposable(ApplyCommand.Subscribe(_ => OnApply()), DeclineCommand.Subscribe(_ => OnDecline()));
        }
        else
        {
            SignalBus.TryUnsubscribe<MovieCreationProduction2StageStartedSignal>(OnProduction2Started);
            _commands.Dispose();
        }

        OnSwitched(enabled);
    }

    public void Enable()
    {
        IsEnabled = true;
        CompanyService.AutoSave();
    }

    /// <summary>Ends the offer and drops whatever is pending, whatever it waits for.</summary>
    public void Disable()
    {
        DropPending();
        IsEnabled = false;
        CompanyService.AutoSave();
    }

    public GameDateInterval GetMiddleProduction2Interval(MovieScale scale) =>
        new(0, 0, MovieEventRules.MiddleOfStageWeeks(ExperienceConfig, scale));

    public bool IsPendingMovieInProduction() =>
        PendingMovieId is { } movieId && MovieEventRules.IsInProduction(MovieCreationService, movieId, MovieStage.Production2);

    public void OpenOffer()
    {
        if (!IsEnabled || PendingMovieId is null)
            return;
        if (!IsPendingMovieInProduction())
        {
            ClearPending(autoSave: true);
            return;
        }

        if (IsPendingToastOpened)
            return;
        IsPendingToastOpened = true;
        CompanyService.AutoSave();
        OpenOfferToast();
    }

    public void OnProduction2Started(MovieCreationProduction2StageStartedSignal signal)
    {
        if (!IsEnabled || IsTriggered || MovieCreationService.CurrentMovie.CurrentValue?.Movie is not { } movie)
            return;
        if (MovieEventRules.MovieIdText(movie) is not { } movieId)
            return;
        if (PendingMovieId is not null)
        {
            if (IsPendingMovieInProduction())
                return;
            DropPending();
        }

        SetPending(movieId);
        IsTriggered = true;
        TimelineService.ScheduleEventAhead(GetMiddleProduction2Interval(movie.Scale), OfferEventKey + "_offer");
        CompanyService.AutoSave();
    }

    protected void ClearPending(bool autoSave)
    {
        DropPending();
        if (autoSave)
            CompanyService.AutoSave();
    }

    /// <summary>A new pending item for the movie, its toast not yet shown.</summary>
    protected abstract void SetPending(string movieId);

    protected abstract void DropPending();

    protected abstract void OpenOfferToast();

    protected abstract void OnApply();

    protected abstract void OnDecline();

    /// <summary>Further subscriptions of the service while it is on.</summary>
    protected virtual void OnSwitched(bool enabled)
    {
    }
}

/// <summary>
/// What the shared flow reads and writes of a risk event's saved model; each model keeps its own stored field names
/// and implements this over them.
/// </summary>
public interface IProduction2RiskEventModel
{
    bool IsEnabled { get; set; }

    bool IsTriggered { get; set; }

    /// <summary>The movie of the pending item; null when nothing is pending.</summary>
    string? PendingMovieId { get; }

    bool IsPendingToastOpened { get; set; }
}
