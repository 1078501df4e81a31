using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The second pre-production: music, effects and atmosphere, then the second production pass.</summary>
public sealed class MovieCreationPreProduction2StageService : MovieCreationPreProductionStageService
{
    private static readonly MovieProductionStage[] PassTracks = [MovieProductionStage.Music, MovieProductionStage.VFX, MovieProductionStage.Atmosphere];

    public MovieCreationPreProduction2StageService(
        MovieCreationService movieCreationService,
        SignalBus signalBus,
        CompanyService companyService,
        MoneyService moneyService,
        MovieCreationFeaturesConfig featuresConfig,
        MovieUnlockedCreationFeaturesService unlockedFeatures,
        MovieCreationProduction2StageService productionStageService,
        MovieCreationAnalytics analytics)
        : base(movieCreationService, signalBus, companyService, moneyService, featuresConfig, unlockedFeatures, productionStageService, analytics)
    {
    }

    public override MovieStage Stage => MovieStage.PreProduction2;

    public override IReadOnlyList<MovieProductionStage> Tracks => PassTracks;

    protected override int PassNumber => 1;

    protected override void StoreFocus(MovieModel movie, MovieStageFocusProcess? focusProcess) => movie.Production2StageFocus = focusProcess;

    protected override void FireOpened() => SignalBus.Fire(new MovieCreationPreProduction2StageStartedSignal());

    // The second pass announces its applied plan and asks for a save before production starts; the first leaves both to the pass.
    protected override void OnApplied() => AnnounceAndSave();
}
