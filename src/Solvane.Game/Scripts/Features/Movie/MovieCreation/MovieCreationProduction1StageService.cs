/*
 * Links the first production pass to the second pre-production. Applying the first pre-production
 * calls StartStage here, and StartNextStage passes control on to the next stage's service.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Timeline;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The first production pass (acting, decor, action in focus); its end opens the second pre-production.</summary>
public sealed class MovieCreationProduction1StageService : MovieCreationProductionStageService
{
    private readonly MovieCreationPreProduction2StageService _preProduction2StageService;

    /// <summary>
    /// Stage services are injected forwards only, from pre-production 1 to production 1 to
    /// pre-production 2; asking for an earlier one here would make a constructor cycle.
    /// </summary>
    public MovieCreationProduction1StageService(
        SignalBus signalBus,
        TimelineService timelineService,
        MovieCreationService movieCreationService,
        CompanyService companyService,
        MovieProductionExperienceConfig experienceConfig,
        MovieCreationPreProduction2StageService preProduction2StageService)
        : base(signalBus, timelineService, movieCreationService, companyService, experienceConfig)
    {
        _preProduction2StageService = preProduction2StageService;
    }

    /// <summary>
    /// Also reported to analytics when the first pre-production is applied.
    /// </summary>
    public override MovieStage Stage => MovieStage.Production1;

    public override string FinishedEventId => MovieCreationTimelineEventsSignals.OnProduction1Finished;

    protected override void FireStarted() => SignalBus.Fire(new MovieCreationProduction1StageStartedSignal());

    /// <summary>
    /// Does nothing without a current movie; otherwise the movie is marked PreProduction2 and saved
    /// before the screen opens.
    /// </summary>
    protected override void StartNextStage() => _preProduction2StageService.StartStage();
}
