using Solvane.Engine.Settings;
using Solvane.Features.Movie.Audience;
using Solvane.Features.Movie.Genres;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;

namespace Solvane.Configurations;

/// <summary>
/// The movie tuning: scales, the audience, theme and scenario-card catalogues and their compatibility tables. The
/// tables of themes and cards are imported from the CSV files the three table fields name; every theme and card of
/// the catalogues must have its rows, which is checked here, so a missing one stops start-up instead of a movie.
/// </summary>
public sealed class MovieSettingsInstaller : SettingsInstaller
{
    /// <summary>The card-genre table's file in assets/tables; read by the import tool only.</summary>
    public string? ScenarioCards_GenreCompatibilityCsv;

    /// <summary>The card-stage table's file in assets/tables; read by the import tool only.</summary>
    public string? ScenarioCards_StageCompatibilityCsv;

    /// <summary>The theme-genre table's file in assets/tables; read by the import tool only.</summary>
    public string? GenreTheme_GenreCompatibilityCsv;

    private MovieCreationScaleConfig? ScaleConfig = null;
    private MovieGenreAudienceCompatibilityConfig GenreAudienceCompatibilityConfig = new();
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

    protected override void BindRecords()
    {
        var themes = Required(ThemesConfig, nameof(ThemesConfig));
        var cards = Required(ScenarioCardsConfig, nameof(ScenarioCardsConfig));
        var genreThemes = Required(GenreThemeCompatibilityConfig, nameof(GenreThemeCompatibilityConfig));
        var cardGenres = Required(ScenarioCardsCompatibilityConfig, nameof(ScenarioCardsCompatibilityConfig));
        MovieSettingsValidation.Check(
            themes, cards, genreThemes, cardGenres, ScenarioCardStageCompatibilityConfig, GenreAudienceCompatibilityConfig,
            (field, problem) => Invalid(field, problem));

        Container.BindInstance(Required(ScaleConfig, nameof(ScaleConfig)));
        Container.BindInstance(GenreAudienceCompatibilityConfig);
        Container.BindInstance(themes);
        Container.BindInstance(GenresConfig);
        Container.BindInstance(genreThemes);
        Container.BindInstance(cards);
        Container.BindInstance(cardGenres);
        Container.BindInstance(ScenarioCardStageCompatibilityConfig);
    }
}
