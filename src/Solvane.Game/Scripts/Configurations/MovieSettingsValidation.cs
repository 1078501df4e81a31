using Solvane.Engine.Settings;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Audience;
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
/// What the movie settings must hold for every lookup of a movie to find its value: a row of every genre for each
/// catalogue theme and card, a value of every screenplay part for each card, and every genre-audience pair. The
/// lookups read a missing value as neutral, which would hide a gap in the data, so a gap stops start-up instead.
/// </summary>
public static class MovieSettingsValidation
{
    /// <param name="fail">Makes the error for a field (its path in the asset) and what is wrong with it.</param>
    public static void Check(
        MovieThemesConfig themes,
        MovieScenarioCardsConfig cards,
        MovieGenreThemeCompatibilityConfig genreThemes,
        MovieScenarioCardsCompatibilityConfig cardGenres,
        MovieScenarioCardStageCompatibilityConfig cardStages,
        MovieGenreAudienceCompatibilityConfig genreAudiences,
        Func<string, string, SettingsAssetException> fail)
    {
        var themeIds = CheckCatalogue(themes.Themes, "ThemesConfig.Themes", fail);
        var cardIds = CheckCatalogue(cards.ScenarioCards, "ScenarioCardsConfig.ScenarioCards", fail);
        foreach (var theme in themeIds)
        {
            var path = $"GenreThemeCompatibilityConfig.GenresCompatibility[{theme}]";
            CheckRow(genreThemes.GenresCompatibility?.GetValueOrDefault(theme)?.Values, path, "theme", fail);
        }

        foreach (var card in cardIds)
        {
            CheckRow(cardGenres.GenresCompatibility?.GetValueOrDefault(card)?.Values,
                $"ScenarioCardsCompatibilityConfig.GenresCompatibility[{card}]", "card", fail);
            CheckRow(cardStages.ScenarioCardsCompatibility?.GetValueOrDefault(card)?.Values,
                $"ScenarioCardStageCompatibilityConfig.ScenarioCardsCompatibility[{card}]", "card", fail);
        }

        foreach (var genre in Enum.GetValues<MovieGenre>())
            CheckRow(genreAudiences.Values?.GetValueOrDefault(genre)?.Values, $"GenreAudienceCompatibilityConfig.Values[{genre}]", "genre", fail);
    }

    /// <summary>
    /// Every scale has production passes of at least a week (a pass of 0 weeks would end the moment it began), and
    /// the quality table has thresholds to pick a coefficient from.
    /// </summary>
    public static void CheckProduction(
        MovieProductionExperienceConfig production,
        MovieQualityCharacteristicConfig quality,
        Func<string, string, SettingsAssetException> fail)
    {
        foreach (var scale in Enum.GetValues<MovieScale>())
        {
            var path = $"ProductionExperienceConfig.ProductionDurationWeeksByScale[{scale}]";
            if (production.ProductionDurationWeeksByScale?.ContainsKey(scale) != true)
                throw fail(path, "is missing; every scale needs the length of its production");
            if (production.GetSingleProductionStageDurationWeeks(scale) <= 0)
                throw fail(path, $"gives production passes of {production.GetSingleProductionStageDurationWeeks(scale)} weeks; each pass needs at least one");
        }

        if (quality.Thresholds is null || !quality.Thresholds.Exists(t => t is not null))
            throw fail("QualityCharacteristicConfig.Thresholds", "is empty; the quality of a movie needs at least one threshold");
    }

    /// <summary>
    /// The rating's and the release's tables: no negative price, multiplier, weight or requirement; an ideal time
    /// split that covers every genre and track once it covers any (a genre left out would be rated against no plan);
    /// enough plain verdicts of every band for a movie's four reviews, since every review falls back to them; and
    /// experience tables that level without gaps.
    /// </summary>
    public static void CheckRatingTables(
        MovieCreationScaleConfig scales,
        StudioProductionSkillsConfig skills,
        MovieGenreIdealTimeDistributionConfig ideal,
        MovieQualityCharacteristicConfig quality,
        MovieReviewsConfig reviews,
        Func<string, string, SettingsAssetException> fail)
    {
        foreach (var (scale, cost) in scales.BaseCostByScale ?? [])
            SettingsChecks.NotNegative(cost, $"ScaleConfig.BaseCostByScale[{scale}]", fail);
        foreach (var (scale, multiplier) in scales.ActorSalaryMultiplierByScale ?? [])
            SettingsChecks.NotNegative(multiplier, $"ScaleConfig.ActorSalaryMultiplierByScale[{scale}]", fail);
        SettingsChecks.Experience(skills.RequiredExperienceByLevel, "StudioProductionSkillsConfig.RequiredExperienceByLevel", fail);

        if (ideal.GenreWeights is { Count: > 0 } genres)
        {
            foreach (var genre in Enum.GetValues<MovieGenre>())
            {
                var path = $"GenreIdealTimeDistributionConfig.GenreWeights[{genre}]";
                var weights = genres.GetValueOrDefault(genre)?.StageWeights ?? throw fail(path, "is missing; the table must give every genre its split");
                foreach (var stage in Enum.GetValues<MovieProductionStage>())
                {
                    if (!weights.TryGetValue(stage, out var weight))
                        throw fail(path, $"has no weight for {stage}");
                    SettingsChecks.NotNegative(weight, $"{path}.StageWeights[{stage}]", fail);
                }
            }
        }

        foreach (var (scale, requirements) in quality.RequirementsByScale ?? [])
        {
            var rows = requirements ?? [];
            for (var i = 0; i < rows.Count; i++)
            {
                var path = $"QualityCharacteristicConfig.RequirementsByScale[{scale}][{i}]";
                SettingsChecks.NotNegative(SettingsChecks.Present(rows[i], path, fail).BaseRequiredPoints, path + ".BaseRequiredPoints", fail);
            }
        }

        foreach (var band in new[]
                 {
                     MovieReviewCategory_Standard.BadReviews, MovieReviewCategory_Standard.NeutralReviews,
                     MovieReviewCategory_Standard.GoodReviews, MovieReviewCategory_Standard.ExcellentReviews,
                 })
        {
            var count = reviews.ReviewsByCategory?.GetValueOrDefault(band)?.Distinct().Count() ?? 0;
            if (count < MovieReviewsService.ReviewsCount)
                throw fail($"ReviewsConfig.ReviewsByCategory[{band}]", $"has {count} texts; a movie draws up to {MovieReviewsService.ReviewsCount} of one band");
        }
    }

    private static List<string> CheckCatalogue(List<string>? ids, string path, Func<string, string, SettingsAssetException> fail)
    {
        if (ids is not { Count: > 0 })
            throw fail(path, "is empty; a new company needs something to make movies from");
        for (var i = 0; i < ids.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(ids[i]))
                throw fail($"{path}[{i}]", "is blank");
        }

        return ids;
    }

    private static void CheckRow<TKey>(Dictionary<TKey, int>? values, string path, string what, Func<string, string, SettingsAssetException> fail)
        where TKey : struct, Enum
    {
        if (values is null)
            throw fail(path, $"is missing; every {what} of the catalogue needs its row");
        foreach (var key in Enum.GetValues<TKey>())
        {
            if (!values.ContainsKey(key))
                throw fail(path, $"has no value for {key}");
        }
    }
}
