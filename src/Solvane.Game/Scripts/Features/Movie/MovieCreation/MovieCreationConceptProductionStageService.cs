/*
 * Holds a movie in its concept stage for a fixed stretch of game time. StartStage marks the movie,
 * puts an end event on the timeline, asks for a save and announces the stage; when the timeline
 * reports that event, ProcessTimelineEventSignal starts the first pre-production. The two halves
 * share no field of this class: they are linked by the event id and by the stage stored on the
 * movie.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.Features.Timeline;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>Concept production: two calendar weeks after the cast is paid, whatever the scale; then the first pre-production.</summary>
public sealed class MovieCreationConceptProductionStageService : TimelineObserver
{
    public const int DurationWeeks = 2;

    private readonly TimelineService _timelineService;
    private readonly MovieCreationService _movieCreationService;
    private readonly CompanyService _companyService;
    private readonly MovieCreationPreProduction1StageService _preProduction1StageService;

    public MovieCreationConceptProductionStageService(
        SignalBus signalBus,
        TimelineService timelineService,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        MovieCreationPreProduction1StageService preProduction1StageService)
        : base(signalBus)
    {
        _timelineService = timelineService;
        _movieCreationService = movieCreationService;
        _companyService = companyService;
        _preProduction1StageService = preProduction1StageService;
    }

    public void StartStage()
    {
        // Without a movie in production nothing is scheduled, saved or announced.
        if (_movieCreationService.CurrentMovie.CurrentValue is not { } creation)
            return;
        // Must be set, because the end event is accepted only while the movie stands in this
        // stage.
        creation.ProductionStage = MovieStage.ConceptProduction;
        _timelineService.ScheduleEvent(new GameDateInterval(0, 0, DurationWeeks), MovieCreationTimelineEventsSignals.OnConceptProductionFinished);
        _companyService.AutoSave();
        SignalBus.Fire(new MovieCreationConceptProductionStageStartedSignal());
    }

    /// <summary>
    /// The id is compared ordinally, so it must match the scheduled constant exactly, case
    /// included.
    /// </summary>
    protected override void ProcessTimelineEventSignal(TimelineEventSignal signal)
    {
        // A stray or late end (the movie already moved on, or none is in production) changes nothing.
        if (string.Equals(signal.EventId, MovieCreationTimelineEventsSignals.OnConceptProductionFinished, StringComparison.Ordinal) &&
            _movieCreationService.CurrentMovie.CurrentValue is { ProductionStage: MovieStage.ConceptProduction })
            _preProduction1StageService.StartStage();
    }
}
