using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// What the two production passes share: the pass runs for its scale's length in calendar weeks while the accrual
/// turns them into points, and ends on its timeline event, which starts the next step.
/// </summary>
public abstract class MovieCreationProductionStageService : TimelineObserver
{
    private readonly TimelineService _timelineService;
    private readonly MovieCreationService _movieCreationService;
    private readonly CompanyService _companyService;
    private readonly MovieProductionExperienceConfig _experienceConfig;

    protected MovieCreationProductionStageService(
        SignalBus signalBus,
        TimelineService timelineService,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        MovieProductionExperienceConfig experienceConfig)
        : base(signalBus)
    {
        _timelineService = timelineService;
        _movieCreationService = movieCreationService;
        _companyService = companyService;
        _experienceConfig = experienceConfig;
    }

    /// <summary><see cref="MovieStage.Production1"/> or <see cref="MovieStage.Production2"/>.</summary>
    public abstract MovieStage Stage { get; }

    /// <summary>The timeline id that ends the pass.</summary>
    public abstract string FinishedEventId { get; }

    /// <summary>
    /// Runs the pass from its start. With a pass of 0 weeks its end is due at once and the next step begins inside
    /// this call, before the started signal, the update and the save request that follow.
    /// </summary>
    public void StartStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
            return;
        creation.ProductionStage = Stage;
        creation.ProductionStageProgressWeeks = 0f;
        (creation.MasteryPointsAccrualProgress ??= []).Clear();
        var weeks = _experienceConfig.GetSingleProductionStageDurationWeeks(movie.Scale);
        _timelineService.ScheduleEvent(new GameDateInterval(0, 0, Math.Max(0, weeks)), FinishedEventId);
        FireStarted();
        _movieCreationService.ForceModelUpdateEvent();
        _companyService.AutoSave();
    }

    protected abstract void FireStarted();

    /// <summary>The step that follows the pass.</summary>
    protected abstract void StartNextStage();

    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        // A stray or late end (the movie already moved on, or none is in production) changes nothing.
        if (string.Equals(signal.EventId, FinishedEventId, StringComparison.Ordinal) &&
            _movieCreationService.CurrentMovie.CurrentValue?.ProductionStage == Stage)
            StartNextStage();
    }
}
