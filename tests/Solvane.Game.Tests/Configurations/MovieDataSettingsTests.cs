/*
 * Breaks one entry at a time in the movie, actor, distribution and marketing settings and expects
 * game construction to fail with a SettingsAssetException. A row supplies either an edit of the
 * parsed JSON or a finished JSON text, which is handed to CompanyTestGame under the installer's
 * name in place of the asset. The tests then compare the field path in the error, so these paths
 * are part of what the validation must keep stable.
 */
using System.Text.Json.Nodes;
using Solvane.Engine.Settings;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Actors;
using Solvane.Game.Tests.Features.Movie;

namespace Solvane.Game.Tests.Configurations;

/// <summary>A gap in the movie or actor data stops start-up naming the file and the field, before any movie needs it.</summary>
public sealed class MovieDataSettingsTests
{
    /// <summary>
    /// A row holds a label for failure messages, the edit, the expected field path and a piece of
    /// the expected message. Paths join field names with dots and put table keys in brackets. The
    /// number in a message need not be the one in the asset: a production length of -4 is reported
    /// as "-2 weeks".
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, string> BrokenMovieSettings() => new()
    {
        { "a theme without its genre row", a => Record(a, "GenreThemeCompatibilityConfig")["GenresCompatibility"]!.AsObject().Remove("heist"), "GenreThemeCompatibilityConfig.GenresCompatibility[heist]", "is missing" },
        { "a card without its climax value", a => Record(a, "ScenarioCardStageCompatibilityConfig")["ScenarioCardsCompatibility"]!["chase"]!["Values"]!.AsObject().Remove("Culmination"), "ScenarioCardStageCompatibilityConfig.ScenarioCardsCompatibility[chase]", "Culmination" },
        { "a card without its genre row", a => Record(a, "ScenarioCardsCompatibilityConfig")["GenresCompatibility"]!.AsObject().Remove("wedding"), "ScenarioCardsCompatibilityConfig.GenresCompatibility[wedding]", "is missing" },
        { "a genre without its audiences", a => Record(a, "GenreAudienceCompatibilityConfig")["Values"]!.AsObject().Remove("Horror"), "GenreAudienceCompatibilityConfig.Values[Horror]", "is missing" },
        { "an empty theme catalogue", a => Record(a, "ThemesConfig")["Themes"] = new JsonArray(), "ThemesConfig.Themes", "is empty" },
        { "no card catalogue", a => a.Remove("ScenarioCardsConfig"), "ScenarioCardsConfig", "is missing" },
        { "a scale without a production length", a => Lengths(a).Remove("Big"), "ProductionExperienceConfig.ProductionDurationWeeksByScale[Big]", "is missing" },
        { "a scale whose passes last no week", a => Lengths(a)["Medium"] = 0, "ProductionExperienceConfig.ProductionDurationWeeksByScale[Medium]", "0 weeks" },
        { "a negative production length", a => Lengths(a)["Indie"] = -4, "ProductionExperienceConfig.ProductionDurationWeeksByScale[Indie]", "-2 weeks" },
        { "no production settings", a => a.Remove("ProductionExperienceConfig"), "ProductionExperienceConfig", "is missing" },
        { "a quality table without thresholds", a => Record(a, "QualityCharacteristicConfig")["Thresholds"] = new JsonArray(), "QualityCharacteristicConfig.Thresholds", "is empty" },
    };

    [Theory]
    [MemberData(nameof(BrokenMovieSettings))]
    public void A_gap_in_the_movie_tables_stops_start_up_naming_the_field(string gap, Action<JsonObject> edit, string field, string problem)
    {
        // The exception comes out of the constructor, so there is no game to dispose.
        // Assert.Throws wants this exact type, so an edit that fails because a record was renamed
        // makes the test fail instead of passing by accident.
        var error = Assert.Throws<SettingsAssetException>(() => new CompanyTestGame(new Dictionary<string, string> { [MovieTestSettings.Name] = MovieTestSettings.Edited(edit) }));

        Assert.Contains("MovieSettingsInstaller.json", error.Message);
        // Assert.True is used for an equality so that the failure text can show which gap was
        // being tested and the path that came back.
        Assert.True(field == error.FieldPath, $"{gap}: {error.FieldPath}");
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The Replace calls work on the JSON text and change nothing if the fragment is not found, in
    /// which case no error is thrown and the test fails. Renaming key 3 to 30 leaves level 3
    /// without its row. A range of 31 to 31 counts as empty because Max is exclusive, so 30 to 31
    /// holds the single value 30. Starting at level 4 with rows only up to 3 leaves that level
    /// without genre ranges.
    /// </summary>
    public static TheoryData<string, string, string> BrokenActorSettings() => new()
    {
        { "an epoch the calendar reaches without starting levels", ActorsTestSettings.Actors(epochs: 4), "LevelingConfig.InitLevelByEpoch[5]" },
        { "a starting level without genre ranges", ActorsTestSettings.Actors(maxLevel: 3, laterStartLevels: [4]), "CharacteristicsConfig.LevelGenresMap[4]" },
        {
            "a level actors grow to without its row",
            ActorsTestSettings.Actors().Replace("\"3\": { \"Hype\": 30", "\"30\": { \"Hype\": 30"),
            "CharacteristicsConfig.LevelCharacteristicsMap[3]"
        },
        { "a genre range that is empty", ActorsTestSettings.Actors().Replace("{ \"Min\": 30, \"Max\": 31 }", "{ \"Min\": 31, \"Max\": 31 }"), "CharacteristicsConfig.LevelGenresMap[1][0]" },
    };

    [Theory]
    [MemberData(nameof(BrokenActorSettings))]
    public void A_gap_in_the_actor_tables_stops_start_up_naming_the_field(string gap, string json, string field)
    {
        var error = Assert.Throws<SettingsAssetException>(() => new CompanyTestGame(new Dictionary<string, string> { [ActorsTestSettings.Name] = json }));

        // The file name is checked apart from the path, because the path starts at a record and
        // does not say which asset holds it.
        Assert.Contains("ActorsSettingsInstaller.json", error.Message);
        Assert.True(field == error.FieldPath, $"{gap}: {error.FieldPath}");
    }

    /// <summary>
    /// The first value picks the asset to edit, so one test serves both installers. List entries
    /// appear in paths by their zero-based index, as in UnlockRules[0]. The negative program cost
    /// is reported at the program entry, MarketingPrograms[1], and not at its cost field.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenReleaseSettings() => new()
    {
        { "DistributionSettingsInstaller", a => Record(a, "TypesConfig")["Types"]!["TV"]!["CopyPrice"] = -2, "TypesConfig.Types[TV].CopyPrice" },
        { "DistributionSettingsInstaller", a => Record(a, "TypesConfig")["Types"]!["DVD"]!["StrengthByEpoch"]!["4"] = -0.1, "TypesConfig.Types[DVD].StrengthByEpoch[4]" },
        { "DistributionSettingsInstaller", a => Record(a, "ReleaseConfig")["ScaleTicketPrices"]!["Big"] = -20, "ReleaseConfig.ScaleTicketPrices[Big]" },
        { "DistributionSettingsInstaller", a => Record(a, "ReleaseConfig")["HypeDivisor"] = 0, "ReleaseConfig.HypeDivisor" },
        { "MovieMarketingSettingsInstaller", a => Record(a, "MarketingConfig")["UnlockRules"]![0]!["ProgramId"] = "skywriting", "MarketingConfig.UnlockRules[0].ProgramId" },
        { "MovieMarketingSettingsInstaller", a => Record(a, "MarketingConfig")["MarketingPrograms"]![1]!["cost"] = -1, "MarketingConfig.MarketingPrograms[1]" },
    };

    /// <summary>Money refuses a negative amount, so a value that would make a payout or a price negative is refused at start-up.</summary>
    [Theory]
    [MemberData(nameof(BrokenReleaseSettings))]
    public void A_negative_release_or_marketing_value_or_a_rule_of_no_program_stops_start_up(string installer, Action<JsonObject> edit, string field)
    {
        var asset = MovieTestSettings.Shipped(installer);
        // The edit changes the parsed object in place, so it has to run before ToJsonString below
        // takes the text.
        edit(asset);

        var error = Assert.Throws<SettingsAssetException>(() => new CompanyTestGame(new Dictionary<string, string> { [installer] = asset.ToJsonString() }));

        Assert.Contains(installer + ".json", error.Message);
        Assert.Equal(field, error.FieldPath);
    }

    /// <summary>
    /// The result is the live node inside the asset and not a copy, which is why edits made through
    /// it reach the serialized text. A missing record fails here with a null reference.
    /// </summary>
    private static JsonObject Record(JsonObject asset, string name) => asset[name]!.AsObject();

    private static JsonObject Lengths(JsonObject asset) => Record(asset, "ProductionExperienceConfig")["ProductionDurationWeeksByScale"]!.AsObject();
}
