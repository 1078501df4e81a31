/*
 * Fills in the base class's production pass for Production2: the inherited StartStage schedules
 * FinishedEventId on the timeline, and when that event arrives the base calls StartNextStage here.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The second production pass (music, effects, atmosphere in focus); its end opens the experience step.</summary>
public sealed class MovieCreationProduction2StageService : MovieCreationProductionStageService
{
    private readonly MovieCreationExpStageService _expStageService;

    public MovieCreationProduction2StageService(
        SignalBus signalBus,
        TimelineService timelineService,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        MovieProductionExperienceConfig experienceConfig,
        MovieCreationExpStageService expStageService)
        : base(signalBus, timelineService, movieCreationService, companyService, experienceConfig)
    {
        _expStageService = expStageService;
    }

    public override MovieStage Stage => MovieStage.Production2;

    /// <summary>
    /// The base both schedules this id and matches it by ordinal comparison; timelines are saved
    /// with it, so a changed value would leave a pass in an existing save without its end.
    /// </summary>
    public override string FinishedEventId => MovieCreationTimelineEventsSignals.OnProduction2Finished;

    protected override void FireStarted() => SignalBus.Fire(new MovieCreationProduction2StageStartedSignal());

    /// <summary>
    /// Reached only while the current movie's stage is still Production2, so a late end event
    /// cannot start the experience step.
    /// </summary>
    protected override void StartNextStage() => _expStageService.StartStage();
}
