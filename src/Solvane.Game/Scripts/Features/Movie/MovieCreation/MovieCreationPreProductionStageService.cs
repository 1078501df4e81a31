using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.Analytics.Trackers;
using Solvane.Features.Money;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.UI.Core;
using Solvane.UI.Screens.MovieCreation.PreProductionScreen;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>
/// What the two pre-production passes share: the pre-production screen for the pass's three tracks, and applying it,
/// which pays for the chosen creation features, grants their bonuses, stores the focus plan and starts production.
/// </summary>
public abstract class MovieCreationPreProductionStageService : IGameService
{
    private readonly MovieCreationService _movieCreationService;
    private readonly SignalBus _signalBus;
    private readonly CompanyService _companyService;
    private readonly MoneyService _moneyService;
    private readonly MovieCreationFeaturesConfig _featuresConfig;
    private readonly MovieUnlockedCreationFeaturesService _unlockedFeatures;
    private readonly MovieCreationProductionStageService _productionStageService;
    private readonly MovieCreationAnalytics _analytics;

    protected MovieCreationPreProductionStageService(
        MovieCreationService movieCreationService,
        SignalBus signalBus,
        CompanyService companyService,
        MoneyService moneyService,
        MovieCreationFeaturesConfig featuresConfig,
        MovieUnlockedCreationFeaturesService unlockedFeatures,
        MovieCreationProductionStageService productionStageService,
        MovieCreationAnalytics analytics)
    {
        _movieCreationService = movieCreationService;
        _signalBus = signalBus;
        _companyService = companyService;
        _moneyService = moneyService;
        _featuresConfig = featuresConfig;
        _unlockedFeatures = unlockedFeatures;
        _productionStageService = productionStageService;
        _analytics = analytics;
    }

    /// <summary><see cref="MovieStage.PreProduction1"/> or <see cref="MovieStage.PreProduction2"/>.</summary>
    public abstract MovieStage Stage { get; }

    /// <summary>The pass's three tracks, in the order of the screen's sliders.</summary>
    public abstract IReadOnlyList<MovieProductionStage> Tracks { get; }

    /// <summary>0 for the first pass, 1 for the second.</summary>
    protected abstract int PassNumber { get; }

    protected SignalBus SignalBus => _signalBus;

    public void StartStage()
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { } creation)
            return;
        creation.ProductionStage = Stage;
        _companyService.AutoSave();
        OpenWindow();
    }

    /// <summary>Opens the pass's screen; also what the studio screen calls when it is rebuilt while the movie waits here.</summary>
    public void OpenWindow()
    {
        var genre = _movieCreationService.CurrentMovie.CurrentValue?.Movie?.Genre ?? default;
        var screenParams = new MovieCreationPreProductionScreenParams(genre, Tracks[0], Tracks[1], Tracks[2], TryComplete, PassNumber);
        _signalBus.Fire(new OpenScreenSignal(ScreenIds.FilmCreation_PreProduction, screenParams, OpenScreenSignal.OpenType.Open, FireOpened));
    }

    /// <summary>
    /// Applies the pass: false, changing nothing, without a movie, with a feature that is not unlocked, with more
    /// features than the scale allows, or with features the company cannot pay without debt.
    /// </summary>
    public bool TryComplete(MovieStageFocusProcess? focusProcess, List<string>? features)
    {
        if (_movieCreationService.CurrentMovie.CurrentValue is not { Movie: { } movie } creation)
            return false;
        features ??= [];
        if (!AreFeaturesUnlocked(features) || features.Count > _featuresConfig.GetFeaturesLimit(movie.Scale))
            return false;
        var amount = _featuresConfig.GetCost(features, movie.Scale);
        if (!_moneyService.CanMinus(amount))
            return false;

        _moneyService.TryMinus(amount);
        _movieCreationService.AddCurrentMovieCosts(amount);
        StoreFocus(movie, focusProcess);
        creation.MovieStageFocusProgress = focusProcess;
        creation.ProductionStageProgressWeeks = 0f;
        (creation.MasteryPointsAccrualProgress ??= []).Clear();
        ApplyCreationFeaturesBonuses(creation, features);
        movie.AddCreationFeatures(features);
        OnApplied();
        _analytics.TrackPreproductionApplied(_productionStageService.Stage, focusProcess, features, amount);
        _productionStageService.StartStage();
        return true;
    }

    /// <summary>Every id is unlocked; true for none.</summary>
    public bool AreFeaturesUnlocked(IEnumerable<string?>? ids) => ids?.All(_unlockedFeatures.IsUnlocked) ?? true;

    /// <summary>Each configured feature's bonus to its track, once for every time it is listed.</summary>
    public void ApplyCreationFeaturesBonuses(MovieCreationModel movie, IEnumerable<string?>? ids)
    {
        ArgumentNullException.ThrowIfNull(movie);
        var scale = movie.Movie?.Scale ?? MovieScale.Indie;
        foreach (var id in ids ?? [])
        {
            if (_featuresConfig.GetConfig(id) is { } feature)
                _movieCreationService.AddMasteryPoints(feature.Stage, _featuresConfig.GetMasteryPointsBonus(feature, scale));
        }
    }

    public void SetEnabled(bool enabled)
    {
    }

    /// <summary>The movie's own record of the pass's plan.</summary>
    protected abstract void StoreFocus(MovieModel movie, MovieStageFocusProcess? focusProcess);

    protected abstract void FireOpened();

    /// <summary>What the pass does once applied, before the report and the production start.</summary>
    protected virtual void OnApplied()
    {
    }

    protected void AnnounceAndSave()
    {
        _movieCreationService.ForceModelUpdateEvent();
        _companyService.AutoSave();
    }
}
