/*
 * Feeds shipped settings with one damaged value into game construction and checks the file, field
 * and problem that the resulting SettingsAssetException reports. Each row of BrokenSettings goes
 * through the same path: load the shipped asset, apply the edit, serialize it, and build a
 * CompanyTestGame with that text in place of the asset. A second test holds the opposite line,
 * building a game from data that has gaps the validation must accept. A new validation rule is
 * covered by adding a row, as long as the shipped asset itself passes the rule.
 */
using System.Text.Json.Nodes;
using Solvane.Engine.Settings;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;

namespace Solvane.Game.Tests.Configurations;

/// <summary>
/// A value of the shipped settings that play would trip over stops start-up naming the file and the field: a level
/// without its rule, a gap in a table that is walked in order, a negative price, a date outside the calendar, a
/// reference across assets that names nothing.
/// </summary>
public sealed class SettingsValidationTests
{
    /// <summary>
    /// These names serve twice: as the key under which the edited JSON replaces an asset, and, with
    /// ".json" added, as the file name expected in the error. They must therefore match the asset
    /// names exactly.
    /// </summary>
    private const string Employees = "EmployeesSettingsInstaller";
    private const string Features = "MovieCreationFeaturesInstaller";
    private const string Research = "ResearchSettingsInstaller";
    private const string Studio = "StudioUpgradeSettingsInstaller";
    private const string Oscars = "OscarsSettingsInstaller";

    /// <summary>The asset edited, the edit, the asset the error names, its field and a word of its problem.</summary>
    public static TheoryData<string, Action<JsonObject>, string, string, string> BrokenSettings() => new()
    {
        { Employees, a => a.Remove("StudyConfig"), Employees, "StudyConfig", "is missing" },
        { Employees, a => Node(a, "HiringConfig.EmployeeCandidateCreationRules").Remove("3"), Employees, "HiringConfig.EmployeeCandidateCreationRules[3]", "made by the search" },
        { Employees, a => Node(a, "HiringConfig")["MaxLevel"] = 1, Employees, "HiringConfig.MaxLevel", "above 1" },
        { Employees, a => Node(a, "HiringConfig")["MaxBudget"] = 10, Employees, "HiringConfig.MaxBudget", "MinBudget" },
        { Employees, a => Node(a, "HiringConfig.EmployeeCandidateCreationRules.2")["DeviationPercent"] = 150, Employees, "HiringConfig.EmployeeCandidateCreationRules[2].DeviationPercent", "0..100" },
        { Employees, a => Node(a, "StudyConfig.EmployeePrograms.producer_textbooks_speed")["MoneyCost"] = -1, Employees, "StudyConfig.EmployeePrograms[producer_textbooks_speed].MoneyCost", "0 or more" },
        { Employees, a => Node(a, "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel").Remove("3"), Employees, "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel[4]", "level 3 is missing" },
        { Employees, a => Node(a, "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel")["5"] = 0, Employees, "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel[5]", "some experience" },
        { "EventsSettingsInstaller", a => Node(a, "EventsConfig")["Events"]![0]!["DateFrom"]!["Month"] = 12, "EventsSettingsInstaller", "EventsConfig.Events[0].DateFrom.Month", "0..11" },
        { "EventsSettingsInstaller", a => Node(a, "EventsConfig")["RequiredEvents"]![1]!["Date"]!["Week"] = 4, "EventsSettingsInstaller", "EventsConfig.RequiredEvents[1].Date.Week", "0..3" },
        { "GameDateEpochsSettingsInstaller", a => Node(a, "EpochsConfig.Epochs.3")["Year"] = 1955, "GameDateEpochsSettingsInstaller", "EpochsConfig.Epochs[3]", "not after epoch 2" },
        { Features, a => Node(a, "Config.Features.rehearsals")["ApplyMoneyCost"] = -5000, Features, "Config.Features[rehearsals].ApplyMoneyCost", "0 or more" },
        { Features, a => Node(a, "Config.Features")["acting_coach"] = null, Features, "Config.Features[acting_coach]", "is empty" },
        { Features, a => Node(a, "Config")["RatingCapByFeaturesCount"] = new JsonArray(8, 12), Features, "Config.RatingCapByFeaturesCount[1]", "0..10" },
        { Research, a => Node(a, "ResearchConfig.ThemeResearchPrograms.theme_newspaper_archive")["Level"] = 9, Research, "ResearchConfig.ThemeResearchPrograms[theme_newspaper_archive].Level", "no rule" },
        { Research, a => Node(a, "ResearchConfig.ScenarioCardResearchPrograms")["dist_tv"] = Node(a, "ResearchConfig.ScenarioCardResearchPrograms.card_stage_plays").DeepClone(), Research, "ResearchConfig.ScenarioCardResearchPrograms[dist_tv]", "one map only" },
        { Research, a => Node(a, "ResearchConfig.AllowedCategories")["VFXDesigner"] = new JsonArray(), Research, "ResearchConfig.ThemeResearchPrograms[theme_science_magazines].Category", "no post" },
        { Research, a => Node(a, "ResearchConfig.MovieCreationFeatureResearchPrograms.feature_stunt_double")["UnlockCreationFeatureId"] = "jetpack", Research, "ResearchConfig.MovieCreationFeatureResearchPrograms[feature_stunt_double].UnlockCreationFeatureId", "'jetpack'" },
        { "DistributionSettingsInstaller", a => Node(a, "TypesConfig.Types").Remove("VHS"), Research, "ResearchConfig.DistributionResearchPrograms[dist_vhs].UnlockDistributionType", "VHS" },
        { "GameSettingsInstaller", a => Node(a, "MovieUnlockedCreationFeaturesInitialConfig._model")["Value"] = new JsonArray("rehearsals", "fog_machine"), "GameSettingsInstaller", "MovieUnlockedCreationFeaturesInitialConfig._model.Value[1]", "'fog_machine'" },
        { Studio, a => Node(a, "UpgradeConfig.UpgradeRules").Remove("3"), Studio, "UpgradeConfig.UpgradeRules[4]", "level 3 is missing" },
        { Studio, a => Node(a, "UpgradeConfig.UpgradeRules.2")["UpgradeCost"] = -1, Studio, "UpgradeConfig.UpgradeRules[2].UpgradeCost", "0 or more" },
        { Studio, a => Node(a, "MaintenanceConfig.MonthlyCostByLevel")["1"] = -1500, Studio, "MaintenanceConfig.MonthlyCostByLevel[1]", "0 or more" },
        { "MovieSequelSettingsInstaller", a => Node(a, "BonusesConfig")["minDateSequelDelay"] = JsonNode.Parse("""{ "years": -1, "months": 0, "weeks": 0 }"""), "MovieSequelSettingsInstaller", "BonusesConfig.minDateSequelDelay", "never negative" },
        { Oscars, a => Node(a, "OscarsConfig")["NominationMonth"] = 12, Oscars, "OscarsConfig.NominationMonth", "0..11" },
        { Oscars, a => Node(a, "OscarsConfig")["StageWinChancesByRank"] = JsonNode.Parse("""[ { "Rank": 1, "WinChancePercent": 120 } ]"""), Oscars, "OscarsConfig.StageWinChancesByRank[0].WinChancePercent", "0..100" },
        { Oscars, a => Node(a, "OscarsConfig")["ProductionStageOrder"] = new JsonArray("Acting", "Music", "Acting"), Oscars, "OscarsConfig.ProductionStageOrder[2]", "repeats Acting" },
        { MovieTestSettings.Name, a => Node(a, "ScaleConfig.BaseCostByScale")["Big"] = -1, MovieTestSettings.Name, "ScaleConfig.BaseCostByScale[Big]", "0 or more" },
        { MovieTestSettings.Name, a => Node(a, "StudioProductionSkillsConfig.RequiredExperienceByLevel.ExperienceByLevel").Remove("2"), MovieTestSettings.Name, "StudioProductionSkillsConfig.RequiredExperienceByLevel.ExperienceByLevel[3]", "level 2 is missing" },
        { MovieTestSettings.Name, a => Node(a, "GenreIdealTimeDistributionConfig.GenreWeights").Remove("Drama"), MovieTestSettings.Name, "GenreIdealTimeDistributionConfig.GenreWeights[Drama]", "every genre" },
        { MovieTestSettings.Name, a => Node(a, "GenreIdealTimeDistributionConfig.GenreWeights.Horror.StageWeights")["VFX"] = -0.1, MovieTestSettings.Name, "GenreIdealTimeDistributionConfig.GenreWeights[Horror].StageWeights[VFX]", "0 or more" },
        { MovieTestSettings.Name, a => Node(a, "ReviewsConfig.ReviewsByCategory")["standart_good"] = new JsonArray("good_1", "good_2", "good_1"), MovieTestSettings.Name, "ReviewsConfig.ReviewsByCategory[standart_good]", "has 2 texts" },
        { "ActorsSettingsInstaller", a => Node(a, "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel")["4"] = -10, "ActorsSettingsInstaller", "LevelingConfig.RequiredExperienceByLevel.ExperienceByLevel[4]", "some experience" },
    };

    /// <summary>
    /// Many rows sit just outside a limit. Months run 0 to 11 and weeks 0 to 3, so 12 and 4 are the
    /// first values refused. In tables walked in order a gap is reported at the entry after it:
    /// with level 3 removed the path ends in [4] and the message says that level 3 is missing. If
    /// the last level were removed instead, no later entry would reveal the gap, so such a row
    /// needs a level from the middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void A_value_play_would_trip_over_stops_start_up_naming_the_file_and_the_field(
        string installer, Action<JsonObject> edit, string namedAsset, string field, string problem)
    {
        // The shipped asset is the starting point, so the edit is the only difference from
        // settings that start properly, and an error can be put down to it.
        var asset = MovieTestSettings.Shipped(installer);
        edit(asset);

        // Only the edited asset is replaced. This matters for the rows about references between
        // assets, which need the other side of the reference in its shipped form.
        var error = Assert.Throws<SettingsAssetException>(() => new CompanyTestGame(new Dictionary<string, string> { [installer] = asset.ToJsonString() }));

        // The named asset can differ from the edited one. Removing VHS from the distribution types
        // is reported in the research asset, because the program that unlocks VHS is what now
        // points at nothing.
        Assert.Equal(namedAsset + ".json", Path.GetFileName(error.FilePath));
        // The field can also lie away from the edit inside one asset: emptying the VFXDesigner
        // list under AllowedCategories is reported at the Category of a theme program that no post
        // can research any more.
        Assert.Equal(field, error.FieldPath);
        // A fragment is enough to tell apart rules that report the same kind of field. For reviews
        // it also pins how texts are counted: good_1, good_2, good_1 must be reported as 2 texts,
        // so a repeat does not count.
        Assert.Contains(problem, error.Message);
    }

    /// <summary>The tolerances the features rely on stay: placement skips an undated event, the draw a blank film.</summary>
    [Fact]
    public void An_event_without_a_date_and_a_blank_competitor_film_are_left_to_the_features_that_skip_them()
    {
        var events = MovieTestSettings.Shipped("EventsSettingsInstaller");
        // Node follows object fields only, since it calls AsObject on each step, so list entries
        // are indexed outside it. Removing the field differs from giving it a bad value: a date
        // that is present but out of range does stop the start.
        Node(events, "EventsConfig")["RequiredEvents"]![0]!.AsObject().Remove("Date");
        var oscars = MovieTestSettings.Shipped(Oscars);
        // The blank id is added after the shipped ones, so the rest of the decade's list stays
        // valid and only the blank could be objected to.
        Node(oscars, "OscarsConfig")["CompetitorMoviesByDecade"]![0]!["MovieIds"]!.AsArray().Add(" ");

        // Building the game is the real check, because a refused value would throw from this
        // constructor. Both tolerated gaps are supplied together, so a failure here has to be
        // traced to one of them by its field path.
        using var game = new CompanyTestGame(new Dictionary<string, string>
        {
            ["EventsSettingsInstaller"] = events.ToJsonString(),
            [Oscars] = oscars.ToJsonString(),
        });

        Assert.NotNull(game.Resolve<Solvane.Features.Oscars.OscarsConfig>());
    }

    /// <summary>The object at a dotted path of field names and keys.</summary>
    private static JsonObject Node(JsonObject asset, string path) =>
        path.Split('.').Aggregate(asset, (node, name) => node[name]!.AsObject());
}
