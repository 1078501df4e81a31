/*
 * Supplies the first pass's tracks, number and focus slot to the shared pre-production flow. The
 * inherited StartStage records Stage on the current movie, saves and opens the screen; the
 * screen's TryComplete callback then charges for the features, calls StoreFocus and starts the
 * production service given to the constructor.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie.CreationFeatures;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The first pre-production: acting, decor and action, then the first production pass.</summary>
public sealed class MovieCreationPreProduction1StageService : MovieCreationPreProductionStageService
{
    /// <summary>
    /// Order matters: the base hands entries 0, 1 and 2 to the screen, so a shorter list would
    /// throw when the window opens.
    /// </summary>
    private static readonly MovieProductionStage[] PassTracks = [MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Action];

    public MovieCreationPreProduction1StageService(
        MovieCreationService movieCreationService,
        SignalBus signalBus,
        CompanyService companyService,
        MoneyService moneyService,
        MovieCreationFeaturesConfig featuresConfig,
        MovieUnlockedCreationFeaturesService unlockedFeatures,
        MovieCreationProduction1StageService productionStageService,
        MovieCreationAnalytics analytics)
        : base(movieCreationService, signalBus, companyService, moneyService, featuresConfig, unlockedFeatures, productionStageService, analytics)
    {
    }

    public override MovieStage Stage => MovieStage.PreProduction1;

    public override IReadOnlyList<MovieProductionStage> Tracks => PassTracks;

    protected override int PassNumber => 0;

    /// <summary>
    /// Runs after payment; a null plan is stored as null.
    /// </summary>
    protected override void StoreFocus(MovieModel movie, MovieStageFocusProcess? focusProcess) => movie.Production1StageFocus = focusProcess;

    /// <summary>
    /// Handed to OpenScreenSignal as a callback, not called directly by the base.
    /// </summary>
    protected override void FireOpened() => SignalBus.Fire(new MovieCreationPreProduction1StageStartedSignal());
}
