/*
 * Checks the shipped catalogue from two sides. One test starts a company game and reads its
 * themes, cards, scale and actors from the live services. The others read the settings files as
 * plain JSON and compare their ids with the keys of the English and Russian string tables, through
 * Keys. Those comparisons include the order, so a new theme, card or feature must go into the
 * settings and both tables at the same place.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Game.Tests.Localization;
using Solvane.UI.Utils.Movie;

namespace Solvane.Game.Tests.Features.Movie;

/// <summary>The catalogue the game ships: a new company of it, and a name in both languages for every entry.</summary>
public sealed class ShippedMovieDataTests
{
    private readonly MemoryLog _log = new();

    [Fact]
    public void A_new_company_gets_five_themes_ten_cards_indie_and_eight_actors_with_every_star_waiting_in_its_pool()
    {
        // Handed to the game under the settings' own name, so this test runs on the shipped
        // actors.
        var shippedActors = File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", ActorsTestSettings.Name + ".json"));
        using var game = new CompanyTestGame(new Dictionary<string, string> { [ActorsTestSettings.Name] = shippedActors });
        game.CreateAndLoad();

        var themes = game.Resolve<MovieUnlockedThemesService>().CurrentThemes.CurrentValue!.Value!;
        var catalogue = game.Resolve<MovieThemesConfig>().Themes!;
        Assert.Equal(5, themes.Count);
        // Filtering the catalogue by the unlocked themes gives them back in catalogue order, which
        // proves that they are known, sorted and without repeats.
        Assert.Equal(catalogue.Where(themes.Contains), themes);
        Assert.Equal(10, game.Resolve<MovieUnlockedScenarioCardsService>().CurrentScenarioCards.CurrentValue!.Value!.Count);
        Assert.Equal([MovieScale.Indie], game.Resolve<MovieScaleService>().GetUnlockedScales());
        var pool = game.Resolve<ActorsService>().CurrentActors.CurrentValue!;
        var stars = pool.Actors.OfType<NamedActorModel>().ToList();
        Assert.Equal(game.Resolve<NamedActorsConfig>().NamedActors!.Select(s => s.ActorId), stars.Select(s => s.NamedActorId));
        // Counts the active ids that belong to no star, so the eight are ordinary actors.
        Assert.Equal(8, pool.ActiveActors.Count(id => stars.All(s => s.Id!.Value != id)));
        var skins = game.Resolve<EmployeesSkinsConfig>();
        Assert.All(pool.Actors, a => Assert.NotNull(skins.GetVariableSkinLayersConfig(a.SkinConfig)));
        // Checked last, so that a warning from any step above, the skin lookups included, fails
        // the test.
        Assert.DoesNotContain(game.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Every_theme_and_card_of_the_catalogue_has_a_name_in_both_languages_and_the_tables_name_nothing_else()
    {
        var movie = MovieTestSettings.Shipped();
        var themes = movie["ThemesConfig"]!["Themes"]!.AsArray().Select(t => (string)t!).ToList();
        var cards = movie["ScenarioCardsConfig"]!["ScenarioCards"]!.AsArray().Select(t => (string)t!).ToList();

        foreach (var locale in new[] { "en", "ru" })
        {
            var system = TestStringTables.In(locale, _log);
            // Equal as sequences: a missing key, a spare one or a different order fails.
            Assert.Equal(themes, Keys(system, MovieThemeLocalizationHelper.TableReference));
            Assert.Equal(cards, Keys(system, MovieScenarioCardLocalizationHelper.TableReference));
            // A translation that is just the id counts as no name at all.
            foreach (var (table, ids) in new[] { (MovieThemeLocalizationHelper.TableReference, themes), (MovieScenarioCardLocalizationHelper.TableReference, cards) })
                Assert.All(ids, id => Assert.NotEqual(id, system.GetTable(table)!.GetEntry(id)!.GetTranslation(locale)));
        }
    }

    [Fact]
    public void Every_creation_feature_has_a_name_in_both_languages_and_a_new_company_starts_with_configured_ones_of_both_passes()
    {
        // The features are an object keyed by id, so the ids come from its property names, in file
        // order.
        var features = MovieTestSettings.Shipped("MovieCreationFeaturesInstaller")["Config"]!["Features"]!.AsObject();
        var ids = features.Select(f => f.Key).ToList();
        var initial = MovieTestSettings.Shipped(TestSettings.GameSettings)["MovieUnlockedCreationFeaturesInitialConfig"]!["_model"]!["Value"]!.AsArray().Select(f => (string)f!).ToList();

        foreach (var locale in new[] { "en", "ru" })
        {
            var system = TestStringTables.In(locale, _log);
            Assert.Equal(ids, Keys(system, MovieCreationFeatureLocalizationHelper.TableReference));
            Assert.All(ids, id => Assert.NotEqual(id, system.GetTable(MovieCreationFeatureLocalizationHelper.TableReference)!.GetEntry(id)!.GetTranslation(locale)));
        }

        // The allowed set comes first: each starting feature must be configured, but not the other
        // way round.
        Assert.Subset(ids.ToHashSet(), initial.ToHashSet());
        var tracks = initial.Select(id => Enum.Parse<MovieProductionStage>((string)features[id]!["Stage"]!)).ToList();
        // The two passes are told apart by the order of the stage enum: up to Action is one, from
        // Music on the other. Reordering the enum would change what these two lines check.
        Assert.Contains(tracks, t => t <= MovieProductionStage.Action);
        Assert.Contains(tracks, t => t >= MovieProductionStage.Music);
    }

    private static List<string> Keys(LocalizationSystem system, string table) => system.GetTable(table)!.Entries.Select(e => e.Key).ToList();
}
