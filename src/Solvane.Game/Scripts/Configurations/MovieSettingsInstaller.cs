using Solvane.Engine.Settings;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.Genres;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Movie.Reviews;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;

namespace Solvane.Configurations;

/// <summary>
/// The movie tuning: scales and their costs, production lengths and points, the production skills' levels, the
/// rating's factor tables, the review texts, the audience, theme and scenario-card catalogues and their compatibility tables. Several
/// tables are imported from the CSV files the table fields name. Gaps a movie would run into (a catalogue entry
/// without its rows, a scale without a production length, a quality table without thresholds) stop start-up here.
/// </summary>
public sealed class MovieSettingsInstaller : SettingsInstaller
{
    /// <summary>The card-genre table's file in assets/tables; read by the import tool only.</summary>
    public string? ScenarioCards_GenreCompatibilityCsv;

    /// <summary>The card-stage table's file in assets/tables; read by the import tool only.</summary>
    public string? ScenarioCards_StageCompatibilityCsv;

    /// <summary>The theme-genre table's file in assets/tables; read by the import tool only.</summary>
    public string? GenreTheme_GenreCompatibilityCsv;

    /// <summary>The genres' ideal time split, a file in assets/tables; read by the import tool only.</summary>
    public string? GenreIdealTimeDistributionWeightsCsv;

    /// <summary>The quality requirements by year and scale, a file in assets/tables; read by the import tool only.</summary>
    public string? QualityCharacteristicRequirementsCsv;

    /// <summary>The review texts of each category, a file in assets/tables; read by the import tool only.</summary>
    public string? MovieReviewsCsv;

    private MovieCreationScaleConfig? ScaleConfig = null;
    private MovieProductionExperienceConfig? ProductionExperienceConfig = null;
    private StudioProductionSkillsConfig? StudioProductionSkillsConfig = new();
    private MovieGenreActorSkillCompatibilityConfig? GenreActorSkillCompatibilityConfig = new();
    private MovieGenreAudienceCompatibilityConfig GenreAudienceCompatibilityConfig = new();
    private MovieGenreIdealTimeDistributionConfig? GenreIdealTimeDistributionConfig = new();
    private MovieQualityCharacteristicConfig? QualityCharacteristicConfig = new();
    private MovieRecordCoefficientConfig? RecordCoefficientConfig = new();
    private MovieReviewsConfig? ReviewsConfig = new();
    private MovieThemesConfig? ThemesConfig = null;
    private MovieGenresConfig GenresConfig = new();
    private MovieGenreThemeCompatibilityConfig? GenreThemeCompatibilityConfig = null;
    private MovieScenarioCardsConfig? ScenarioCardsConfig = null;
    private MovieScenarioCardsCompatibilityConfig? ScenarioCardsCompatibilityConfig = null;
    private MovieScenarioCardStageCompatibilityConfig ScenarioCardStageCompatibilityConfig = new();

    public MovieSettingsInstaller(SettingsAssetLoader loader)
        : base(loader)
    {
    }

    protected override void CheckRecords()
    {
        var themes = Required(ThemesConfig, nameof(ThemesConfig));
        var cards = Required(ScenarioCardsConfig, nameof(ScenarioCardsConfig));
        var genreThemes = Required(GenreThemeCompatibilityConfig, nameof(GenreThemeCompatibilityConfig));
        var cardGenres = Required(ScenarioCardsCompatibilityConfig, nameof(ScenarioCardsCompatibilityConfig));
        var production = Required(ProductionExperienceConfig, nameof(ProductionExperienceConfig));
        var quality = Required(QualityCharacteristicConfig, nameof(QualityCharacteristicConfig));
        MovieSettingsValidation.Check(
            themes, cards, genreThemes, cardGenres, ScenarioCardStageCompatibilityConfig, GenreAudienceCompatibilityConfig,
            (field, problem) => Invalid(field, problem));
        MovieSettingsValidation.CheckProduction(production, quality, (field, problem) => Invalid(field, problem));
        var scales = Required(ScaleConfig, nameof(ScaleConfig));
        var skills = Required(StudioProductionSkillsConfig, nameof(StudioProductionSkillsConfig));
        var ideal = Required(GenreIdealTimeDistributionConfig, nameof(GenreIdealTimeDistributionConfig));
        var reviews = Required(ReviewsConfig, nameof(ReviewsConfig));
        MovieSettingsValidation.CheckRatingTables(scales, skills, ideal, quality, reviews, Invalid);
    }

    protected override void BindRecords()
    {
        var themes = ThemesConfig!;
        var cards = ScenarioCardsConfig!;
        var genreThemes = GenreThemeCompatibilityConfig!;
        var cardGenres = ScenarioCardsCompatibilityConfig!;
        var production = ProductionExperienceConfig!;
        var quality = QualityCharacteristicConfig!;
        var scales = ScaleConfig!;
        var skills = StudioProductionSkillsConfig!;
        var ideal = GenreIdealTimeDistributionConfig!;
        var reviews = ReviewsConfig!;

        Container.BindInstance(scales);
        Container.BindInstance(production);
        Container.BindInstance(skills);
        Container.BindInstance(Required(GenreActorSkillCompatibilityConfig, nameof(GenreActorSkillCompatibilityConfig)));
        Container.BindInstance(GenreAudienceCompatibilityConfig);
        Container.BindInstance(ideal);
        Container.BindInstance(quality);
        Container.BindInstance(Required(RecordCoefficientConfig, nameof(RecordCoefficientConfig)));
        Container.BindInstance(reviews);
        Container.BindInstance(themes);
        Container.BindInstance(GenresConfig);
        Container.BindInstance(genreThemes);
        Container.BindInstance(cards);
        Container.BindInstance(cardGenres);
        Container.BindInstance(ScenarioCardStageCompatibilityConfig);
    }
}
