/*
 * Checks the helpers that turn game values into localized string references, and the one that
 * turns icon kinds into sprite tags or emoji. One test pins the exact table and key for sample
 * values, and another looks up every value of seven enumerations in the shipped Russian tables, so
 * a wrong key and a missing entry fail separately. The study program tests pass a recording text
 * component to the formatting helpers and inspect the reference, the arguments and the number of
 * refreshes left on it.
 */
using Solvane.Engine.Localization;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Distribution;
using Solvane.Game.Tests.Localization;
using Solvane.UI.Utils;
using Solvane.UI.Utils.Employees;
using Solvane.UI.Utils.Movie;

namespace Solvane.Game.Tests.UI.Utils;

public sealed class LocalizationKeyHelpersTests
{
    /// <summary>
    /// Keys do not always follow the member names: SciFi maps to "fantasy", Music to "sfx",
    /// Cinematographer to "director" and Editor to "montage". Deriving keys from the names would
    /// therefore break these lookups. Casts such as (MovieGenre)42 pin what an undefined value
    /// gives: a reference into the usual table and no exception, with an unknown specialization
    /// falling back to "producer".
    /// </summary>
    public static TheoryData<LocalizedString, string, string> Helpers() => new()
    {
        { ResearchLocalizationHelper.GetNameLs("research_sound"), "research_programs", "research_sound" },
        { MovieAudienceLocalizationHelper.GetName(MovieAudience.Child), "movie_audience", "child" },
        { MovieAudienceLocalizationHelper.GetName(MovieAudience.Adult), "movie_audience", "adult" },
        { MovieCreationFeatureLocalizationHelper.GetName("feature_x"), "movie_creationFeatures", "feature_x" },
        { MovieDistributionTypeLocalizationHelper.GetName(MovieDistributionType.BluRay), "movie_distribution_types", "bluRay" },
        { MovieDistributionTypeLocalizationHelper.GetName(MovieDistributionType.OnlineStreaming), "movie_distribution_types", "onlineStreaming" },
        { MovieGenreLocalizationHelper.GetName(MovieGenre.SciFi), "movie_genre", "fantasy" },
        { MovieGenreLocalizationHelper.GetName(MovieGenre.Adventures), "movie_genre", "adventures" },
        { MovieProductionStageLocalizationHelper.GetName(MovieProductionStage.Music), "movie_productionStages", "sfx" },
        { MovieProductionStageLocalizationHelper.GetName(MovieProductionStage.Atmosphere), "movie_productionStages", "atmosphere" },
        { MovieScaleLocalizationHelper.GetName(MovieScale.Blockbuster), "movie_scale", "blockbuster" },
        { MovieScenarioCardLocalizationHelper.GetName("card_7"), "movie_scenarioCards", "card_7" },
        { MovieScenarioCardLocalizationHelper.GetUnknown(), "movie_creation_screens", "unknown_scenario_card" },
        { MovieScenarioStageLocalizationHelper.GetName(MovieScenarioStage.Development), "movie_creation_screens", "concept_scenario_plot_development" },
        { MovieThemeLocalizationHelper.GetName("theme_space"), "movie_themes", "theme_space" },
        { EmployeesSpecializationLocalizationHelper.GetLocalizedString(EmployeeSpecialization.Cinematographer), "employees_specializations", "director" },
        { EmployeesSpecializationLocalizationHelper.GetLocalizedString(EmployeeSpecialization.Editor), "employees_specializations", "montage" },
        { EmployeesSpecializationLocalizationHelper.GetLocalizedString(EmployeeSpecialization.Producer), "employees_specializations", "producer" },
        { EmployeesSpecializationLocalizationHelper.GetLocalizedString((EmployeeSpecialization)42), "employees_specializations", "producer" },
        { EmployeesStudyProgramLocalizationHelper.GetNameLs("study_1"), "employees_study_programs", "study_1" },
        { MovieGenreLocalizationHelper.GetName((MovieGenre)42), "movie_genre", "" },
        { MovieAudienceLocalizationHelper.GetName((MovieAudience)(-1)), "movie_audience", "" },
        { MovieScenarioStageLocalizationHelper.GetName((MovieScenarioStage)3), "movie_creation_screens", "" },
    };

    [Theory]
    [MemberData(nameof(Helpers))]
    public void Each_helper_names_its_table_and_entry(LocalizedString text, string table, string key)
    {
        Assert.Equal(table, text.TableReference);
        // The entry must be referenced by name, since the key compared next is that name.
        Assert.Equal(TableEntryReferenceType.Name, text.TableEntryReference.ReferenceType);
        Assert.Equal(key, text.TableEntryReference.Key);
    }

    [Fact]
    public void Every_value_of_the_enumerations_has_its_entry_in_the_shipped_tables()
    {
        var log = new MemoryLog();
        var system = TestStringTables.In("ru", log);
        // Enum.GetValues picks up new members by itself, so adding one without a table entry fails
        // here with no change to the test. The unknown scenario card belongs to no enumeration and
        // is appended by hand.
        var texts = Enum.GetValues<MovieAudience>().Select(MovieAudienceLocalizationHelper.GetName)
            .Concat(Enum.GetValues<MovieDistributionType>().Select(MovieDistributionTypeLocalizationHelper.GetName))
            .Concat(Enum.GetValues<MovieGenre>().Select(MovieGenreLocalizationHelper.GetName))
            .Concat(Enum.GetValues<MovieProductionStage>().Select(MovieProductionStageLocalizationHelper.GetName))
            .Concat(Enum.GetValues<MovieScale>().Select(MovieScaleLocalizationHelper.GetName))
            .Concat(Enum.GetValues<MovieScenarioStage>().Select(MovieScenarioStageLocalizationHelper.GetName))
            .Concat(Enum.GetValues<EmployeeSpecialization>().Select(EmployeesSpecializationLocalizationHelper.GetLocalizedString))
            .Append(MovieScenarioCardLocalizationHelper.GetUnknown())
            .ToArray();

        // The null-conditional call makes a missing table count like a missing entry. Turning each
        // text into its "table/key" form lets the failure message show which ones are absent.
        var missing = texts.Where(t => system.GetTable(t.TableReference)?.GetEntry(t.TableEntryReference) is null).Select(t => t.ToString());

        Assert.Empty(missing);
        // Follows one renamed key through to the screen: SciFi gives "fantasy", whose Russian
        // entry is this word.
        Assert.Equal("Фантастика", MovieGenreLocalizationHelper.GetName(MovieGenre.SciFi).GetLocalizedString(system));
    }

    /// <summary>
    /// The characteristic picks the entry and the category picks the number of icons: Textbooks 1,
    /// Practice 2, Courses 3, Certification 4. The last two rows show that the choices are
    /// independent, as an undefined value on one side leaves the other side's result as it was.
    /// </summary>
    [Theory]
    [InlineData(EmployeeCharacteristic.Mastery, EmployeeStudyProgramCategory.Textbooks, "mastery_up", "<sprite=2>")]
    [InlineData(EmployeeCharacteristic.Speed, EmployeeStudyProgramCategory.Practice, "speed_up", "<sprite=2><sprite=2>")]
    [InlineData(EmployeeCharacteristic.Research, EmployeeStudyProgramCategory.Courses, "research_up", "<sprite=2><sprite=2><sprite=2>")]
    [InlineData(EmployeeCharacteristic.Effectivity, EmployeeStudyProgramCategory.Certification, "effectivity_up", "<sprite=2><sprite=2><sprite=2><sprite=2>")]
    [InlineData(EmployeeCharacteristic.Mastery, (EmployeeStudyProgramCategory)9, "mastery_up", "")]
    [InlineData((EmployeeCharacteristic)9, EmployeeStudyProgramCategory.Textbooks, "", "<sprite=2>")]
    public void A_study_characteristic_shows_one_up_icon_per_tier_step(
        EmployeeCharacteristic characteristic, EmployeeStudyProgramCategory category, string key, string icons)
    {
        var component = new RecordingTextComponent();

        EmployeesStudyProgramLocalizationHelper.FormatCharacteristic(component, characteristic, category);

        Assert.Equal(("employee_study", key), (component.StringReference.TableReference, component.StringReference.TableEntryReference.Key));
        // Comparing the whole argument list also rules out extra arguments. The name
        // "sprite_value" is part of the contract with the table's text, so changing it in the
        // helper alone would leave the two out of step.
        Assert.Equal([new KeyValuePair<string, object?>("sprite_value", icons)], component.StringReference.Arguments);
        // The entry and its argument both change, yet the component may refresh only once, so it
        // is not redrawn in a half-updated state.
        Assert.Equal(1, component.Refreshes);
    }

    [Fact]
    public void Nothing_left_to_learn_replaces_the_text_and_refreshes()
    {
        var component = new RecordingTextComponent();

        EmployeesStudyProgramLocalizationHelper.FormatAsNothingLeftToLearn(component);

        // ToString joins table and key with a slash, so this one comparison covers both.
        Assert.Equal("employee_study/nothing_left_to_learn", component.StringReference.ToString());
        // This entry takes no values, so unlike a characteristic it must carry no icon argument.
        Assert.Empty(component.StringReference.Arguments);
        Assert.Equal(1, component.Refreshes);
    }

    /// <summary>
    /// MoneyGreen and MoneyYellow are plain Unicode emoji, while the other defined kinds are tags
    /// that pick a sprite by its index. StudyProgramUp has the same tag that the characteristic
    /// test above expects to be repeated. The last row pins the result for an undefined kind, which
    /// must not throw.
    /// </summary>
    [Theory]
    [InlineData(EmojiType.MoneyBlue, "<sprite=0>")]
    [InlineData(EmojiType.MoneyRed, "<sprite=5>")]
    [InlineData(EmojiType.MoneyGreen, "\U0001F525")]
    [InlineData(EmojiType.MoneyYellow, "\u2B50")]
    [InlineData(EmojiType.MoneyWhite, "<sprite=6>")]
    [InlineData(EmojiType.MoneyDisabled, "<sprite=3>")]
    [InlineData(EmojiType.ResearchBlue, "<sprite=1>")]
    [InlineData(EmojiType.ResearchRed, "<sprite=4>")]
    [InlineData(EmojiType.StudyProgramUp, "<sprite=2>")]
    [InlineData((EmojiType)9, "")]
    public void Each_icon_kind_has_its_tag_or_emoji(EmojiType type, string expected)
    {
        Assert.Equal(expected, EmojiHelper.GetEmoji(type));
    }
}
