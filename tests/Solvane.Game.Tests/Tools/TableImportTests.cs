/*
 * Runs the table import operations against a private copy of the shipped settings and tables. A
 * test usually overwrites one table or edits one asset, runs an operation through TableImporter,
 * and then reads the asset back, either as raw text or as the typed record the game would load.
 * Edits have to be written before the run, and the text kept for an "unchanged" check has to be
 * taken after those edits but before the run. Warnings from the runs gather in one list. xUnit
 * builds a new instance for each case, so neither the files nor the warnings carry over.
 */
using Solvane.Configurations;
using Solvane.Engine.Settings;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Study;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.Rating;
using Solvane.Features.Oscars;
using Solvane.Features.Research;
using Solvane.Features.Movie.Reviews;
using Solvane.Tools.Import;
using Solvane.Tools.Import.Operations;

namespace Solvane.Game.Tests.Tools;

/// <summary>The tuning-table import: the shipped tables, its parse rules, its targets, its refusals. The command writes to the console.</summary>
[Collection(ProcessWideCollection.Name)]
public sealed class TableImportTests : IDisposable
{
    /// <summary>
    /// The random folder name keeps the copies of different cases apart, so an edited table cannot
    /// reach another test.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "solvane-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];

    /// <summary>
    /// Copies both folders because the importer reads tables from one and rewrites assets in the
    /// other. Tests then write only to the copy, and the shipped files stay usable as the expected
    /// values.
    /// </summary>
    public TableImportTests()
    {
        foreach (var folder in new[] { TableImporter.SettingsFolder, TableImporter.TablesFolder })
        {
            Directory.CreateDirectory(Path.Combine(_assets, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, folder)))
                File.Copy(file, Path.Combine(_assets, folder, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// Removes the whole copy, including tables that a test added or replaced.
    /// </summary>
    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Fact]
    public void Importing_the_shipped_tables_again_leaves_the_shipped_settings_as_they_are()
    {
        var importer = new TableImporter(_assets);

        // Run returns true when an operation changed its asset, so this collects the names of
        // those that did. ToList makes the operations run here; otherwise the lazy query would do
        // its work inside the first assertion.
        var changed = ImportOperations.All.Where(o => importer.Run(o, _warnings.Add)).Select(o => o.Name).ToList();

        Assert.Empty(changed);
        Assert.Empty(_warnings);
        // Compares whole files as text, so a change of layout, key order or notes fails as well as
        // a changed value.
        foreach (var file in Directory.GetFiles(Path.Combine(TestGameHost.GameAssetsDirectory, TableImporter.SettingsFolder)))
            Assert.Equal(File.ReadAllText(file), File.ReadAllText(Path.Combine(_assets, TableImporter.SettingsFolder, Path.GetFileName(file))));
    }

    [Theory]
    [InlineData("ActorLevel,Hype,Speed,Mastery,Research,Salary\n1,2,2,3,1,0\n2,3,6,8,3,0\n2,4,6,8,3,0\n", "line 4", "the key 2 is repeated")]
    [InlineData("ActorLevel,Hype,Speed,Mastery,Research,Salary\n1,2,2,3,1,0\n2,three,6,8,3,0\n", "line 3", "the Hype cell 'three' is not a whole number")]
    [InlineData("ActorLevel,Hype,Speed\n1,2\n", "line 2", "not valid CSV")]
    public void A_bad_row_stops_the_import_naming_its_line_and_leaves_the_asset_as_it_was(string table, string line, string problem)
    {
        Table("actors_level_characteristics.csv", table);
        // The rows before the bad one are valid, so an equal text afterwards shows that nothing is
        // written until the whole table has been read.
        var before = Asset(nameof(ActorsSettingsInstaller));

        var error = Assert.Throws<ImportException>(() => Run(new ImportActorsLevelCharacteristics()));

        Assert.Contains("actors_level_characteristics.csv, " + line, error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Equal(before, Asset(nameof(ActorsSettingsInstaller)));
    }

    [Fact]
    public void A_kept_target_takes_the_rows_over_its_entries_in_place_and_keeps_the_others_and_the_notes_beside_it()
    {
        // Puts an entry that no table row names in front of "heist". The search text must match
        // the asset's line break and indent exactly; if it does not, Replace changes nothing and
        // the key order check below fails.
        var asset = Asset(nameof(MovieSettingsInstaller)).Replace(
            "\"GenresCompatibility\": {\n      \"heist\"",
            "\"GenresCompatibility\": {\n      \"retired\": { \"Values\": { \"Action\": 1 } },\n      \"heist\"");
        File.WriteAllText(AssetPath(nameof(MovieSettingsInstaller)), asset);
        // "heist" comes twice, with -2 and then -1 for Action, and the later row must win.
        // "brand_new" is not in the asset yet. The cells are split by semicolons, which the
        // importer has to accept as well as commas.
        Table("genre_theme_compatibility.csv", "ThemeId;Action;Horror;Comedy;SciFi;Drama;Adventures\nheist;-2;0;0;0;0;0\nbrand_new;1;1;1;1;1;1\nheist;-1;0;0;0;0;0\n");

        Run(new ImportGenreTheme_GenreCompatibility());

        var table = Load<MovieGenreThemeCompatibilityConfig>(nameof(MovieSettingsInstaller), "GenreThemeCompatibilityConfig").GenresCompatibility!;
        // Existing keys keep their places even without a row: "retired" and "first_love" stay
        // around the updated "heist", and the new key goes to the end.
        Assert.Equal(["retired", "heist", "first_love"], table.Keys.Take(3));
        Assert.Equal("brand_new", table.Keys.Last());
        Assert.Equal(-1, table["heist"].Values![MovieGenre.Action]);
        // The note is a comment inside the JSON, so it survives only if the import edits the
        // target and leaves the text around it alone.
        Assert.Contains("// Twenty themes;", Asset(nameof(MovieSettingsInstaller)));
    }

    [Fact]
    public void A_replaced_target_holds_only_the_tables_rows_and_a_later_row_of_a_level_wins()
    {
        // Level 5 is given twice, as 300 and then 400, so the result is 5 to 400 and 2 to 10. Here
        // a repeated key is allowed, unlike in the level characteristics table, where it stops the
        // import.
        Table("actors_leveling.csv", "Level,RequiredExperience\n5,300\n2,10\n5,400\n");

        Run(new ImportActorsLeveling());

        var leveling = Load<ActorsLevelingConfig>(nameof(ActorsSettingsInstaller), "LevelingConfig");
        Assert.Equal(new Dictionary<int, int> { [5] = 400, [2] = 10 }, leveling.RequiredExperienceByLevel!.ExperienceByLevel);
        // The starting levels belong to the same record but not to the imported target, so their
        // five entries must remain.
        Assert.Equal(5, leveling.InitLevelByEpoch!.Count);
    }

    [Fact]
    public void A_star_row_reads_its_look_only_from_a_filled_skin_cell_and_its_gender_ignoring_case()
    {
        // The first star has a skin with spaces around it, a blank wear cell and a gender in mixed
        // case. The second has wear but no skin. The third has a gender word that is not known.
        Table("named_actors.csv",
            "ActorId,RiseYear,PeakYear,DeclineYear,Skin,Gender,Wear,Action,Horror,Comedy,SciFi,Drama,Adventures\n" +
            "star_a,1950,1955,1960, woman_01_skin_light ,fEmAlE,  ,1,2,3,4,5,6\n" +
            "star_b,1960,1965,1970,,Female,woman_01_wear,0,0,0,0,0,0\n" +
            "star_c,1960,1965,1970,man_01_skin_light,robot,man_01_wear,0,0,0,0,0,0\n");

        Run(new ImportNamedActors());

        var stars = Load<NamedActorsConfig>(nameof(ActorsSettingsInstaller), "NamedActorsConfig").NamedActors!;
        // The skin id is trimmed, and the blank wear cell becomes null instead of an empty id.
        Assert.Equal(("woman_01_skin_light", null, EmployeeGender.Female), (stars[0].Skin!.SkinId, stars[0].Skin!.WearId, stars[0].Gender));
        Assert.Equal([1, 2, 3, 4, 5, 6], stars[0].MovieGenreSkills!.Select(s => s.Skill));
        // Skills are stored in the order of the MovieGenre values, which is also the order of the
        // genre columns.
        Assert.Equal(Enum.GetValues<MovieGenre>(), stars[0].MovieGenreSkills!.Select(s => s.Genre));
        // Without a skin there is no look at all, even though this row names its wear.
        Assert.Null(stars[1].Skin);
        // An unknown gender word reads as Male and does not stop the import.
        Assert.Equal(EmployeeGender.Male, stars[2].Gender);
    }

    [Fact]
    public void A_target_missing_from_the_asset_is_written_with_the_records_on_its_way()
    {
        var asset = Asset(nameof(ActorsSettingsInstaller));
        // Cuts the asset from this record to its end, then drops the comma left behind and closes
        // the object, so that the file is still valid JSON with the record gone.
        var start = asset.IndexOf("  \"NamedActorsConfig\"", StringComparison.Ordinal);
        File.WriteAllText(AssetPath(nameof(ActorsSettingsInstaller)), asset[..start].TrimEnd().TrimEnd(',') + "\n}\n");

        Run(new ImportNamedActors());

        // No table was replaced in this test, so the 14 stars come from the shipped table, through
        // a record the import had to create.
        Assert.Equal(14, Load<NamedActorsConfig>(nameof(ActorsSettingsInstaller), "NamedActorsConfig").NamedActors!.Count);
    }

    /// <summary>
    /// The number 4 must be refused too: stages are matched by name, so a numeric enum value does
    /// not count as one.
    /// </summary>
    [Theory]
    [InlineData("", "line 3", "Unknown movie production stage ''.")]
    [InlineData("Lighting", "line 3", "Unknown movie production stage 'Lighting'.")]
    [InlineData("4", "line 3", "Unknown movie production stage '4'.")]
    public void A_feature_row_on_no_production_track_stops_the_import(string stage, string line, string problem)
    {
        Table("creation_features.csv", $"FeatureId,Stage,ApplyMoneyCost,MasteryPointsBonus\nrehearsals, acting ,5000,5\nodd,{stage},1,1\n");
        var before = Asset(nameof(MovieCreationFeaturesInstaller));

        var error = Assert.Throws<ImportException>(() => Run(new ImportFeatures()));

        Assert.Contains("creation_features.csv, " + line, error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Equal(before, Asset(nameof(MovieCreationFeaturesInstaller)));
    }

    [Fact]
    public void The_features_table_makes_the_whole_list_a_later_row_of_a_feature_winning_and_tracks_read_ignoring_case()
    {
        // The second "zoom" row replaces the stage, cost and bonus of the first.
        Table("creation_features.csv", "FeatureId,Stage,ApplyMoneyCost,MasteryPointsBonus\nzoom,vfx,100,1\nrehearsals,ACTING,5000,5\nzoom,Music,200,2\n");

        Run(new ImportFeatures());

        var features = Load<MovieCreationFeaturesConfig>(nameof(MovieCreationFeaturesInstaller), "Config").Features!;
        // A repeated feature keeps the place of its first row, so "zoom" still comes before
        // "rehearsals". Features of the shipped list that have no row here are gone.
        Assert.Equal(["zoom", "rehearsals"], features.Keys);
        Assert.Equal((MovieProductionStage.Music, 200, 2), (features["zoom"]!.Stage, features["zoom"]!.ApplyMoneyCost, features["zoom"]!.MasteryPointsBonus));
        Assert.Equal(MovieProductionStage.Acting, features["rehearsals"]!.Stage);
    }

    [Fact]
    public void The_ideal_split_skips_rows_of_no_genre_and_the_last_row_of_a_genre_wins()
    {
        // "comedy" and "Comedy" are one genre, so the second row replaces the first. "Western" is
        // not a MovieGenre, and its row is dropped without an error.
        Table("genre_ideal_time_distribution.csv",
            "Genre,Acting,Decor,Action,Music,VFX,Atmosphere\ncomedy,0.5,0.3,0.2,0.4,0.2,0.4\nWestern,1,0,0,1,0,0\nComedy,0.6,0.2,0.2,0.5,0.1,0.4\n");

        Run(new ImportGenreIdealTimeDistribution());

        var weights = Load<MovieGenreIdealTimeDistributionConfig>(nameof(MovieSettingsInstaller), "GenreIdealTimeDistributionConfig").GenreWeights!;
        Assert.Equal([MovieGenre.Comedy], weights.Keys);
        // Walking the stages in enum order checks that each column landed on its own stage: Acting
        // 0.6, Decor 0.2, and so on to Atmosphere 0.4.
        Assert.Equal([0.6f, 0.2f, 0.2f, 0.5f, 0.1f, 0.4f], Enum.GetValues<MovieProductionStage>().Select(t => weights[MovieGenre.Comedy]!.StageWeights![t]));
    }

    [Fact]
    public void The_quality_table_gives_every_scale_its_column_in_file_order()
    {
        // Each row feeds four lists, one for each scale. The years are given in falling order to
        // show that the import does not sort them.
        Table("quality_requirements.csv",
            "MaxYear,IndieRequiredPoints,MediumRequiredPoints,BigRequiredPoints,BlockbusterRequiredPoints\n1970,900,1,2,3\n1950,500,10,20,30\n");

        Run(new ImportQualityCharacteristic());

        var requirements = Load<MovieQualityCharacteristicConfig>(nameof(MovieSettingsInstaller), "QualityCharacteristicConfig").RequirementsByScale!;
        Assert.Equal(Enum.GetValues<MovieScale>(), requirements.Keys);
        // The Indie column gives 900 for 1970 and 500 for 1950, still in file order.
        Assert.Equal([(1970, 900), (1950, 500)], requirements[MovieScale.Indie]!.Select(r => (r!.MaxYear, r.BaseRequiredPoints)));
        Assert.Equal([3, 30], requirements[MovieScale.Blockbuster]!.Select(r => r!.BaseRequiredPoints));
    }

    [Fact]
    public void The_channel_table_makes_the_whole_list_with_five_epochs_a_row_of_no_channel_skipped_and_a_later_row_winning()
    {
        // "dvd" and "DVD" are the same channel, so the price goes from 9 to 10 and the later
        // strengths and costs win. "LaserDisc" is no known channel and is skipped.
        Table("distribution_types.csv",
            "Type,CopyPrice,Epoch1,Epoch2,Epoch3,Epoch4,Epoch5,ApplicationCost1,ApplicationCost2,ApplicationCost3,ApplicationCost4,ApplicationCost5\n" +
            "dvd,9,0,0,0,0.4,0.2,0,0,0,100,200\nLaserDisc,1,1,1,1,1,1,1,1,1,1,1\nTV,2,0.3,0.6,0.5,0.4,0.25,1,2,3,4,5\nDVD,10,0,0,0,0.45,0.2,0,0,0,150,150\n");

        Run(new ImportDistributionTypes());

        var types = Load<MovieDistributionTypesConfig>(nameof(DistributionSettingsInstaller), "TypesConfig").Types!;
        Assert.Equal([MovieDistributionType.DVD, MovieDistributionType.TV], types.Keys);
        // Epochs count from 1: strength 4 is the Epoch4 cell, 0.45, and cost 5 is the
        // ApplicationCost5 cell, 150.
        Assert.Equal((10, 0.45f, 150), (types[MovieDistributionType.DVD].CopyPrice, types[MovieDistributionType.DVD].GetStrength(4), types[MovieDistributionType.DVD].GetApplicationCost(5)));
        Assert.Equal([1, 2, 3, 4, 5], types[MovieDistributionType.TV].StrengthByEpoch!.Keys);
        // Epoch 9 lies past the five columns and gets the strength of epoch 5.
        Assert.Equal(0.25f, types[MovieDistributionType.TV].GetStrength(9));
    }

    [Fact]
    public void The_reviews_table_lists_each_categorys_texts_in_file_order_skipping_rows_without_either()
    {
        // Two rows lack one of their cells: "orphan" has no category and the fourth row has no
        // review. Both are dropped, and "good_2" stays ahead of "good_1" because texts are not
        // sorted.
        Table("movie_reviews.csv", "CategoryId,ReviewId\nstandart_good,good_2\nrepeated_combination,again_1\n,orphan\nstandart_good,\nstandart_good,good_1\n");

        Run(new ImportMovieReviews());

        var reviews = Load<MovieReviewsConfig>(nameof(MovieSettingsInstaller), "ReviewsConfig").ReviewsByCategory!;
        Assert.Equal(["standart_good", "repeated_combination"], reviews.Keys);
        Assert.Equal(["good_2", "good_1"], reviews["standart_good"]);
    }

    [Theory]
    [InlineData(nameof(ImportGenreIdealTimeDistribution), "GenreIdealTimeDistributionWeightsCsv", "\"GenreWeights\": {}")]
    [InlineData(nameof(ImportQualityCharacteristic), "QualityCharacteristicRequirementsCsv", "\"RequirementsByScale\": {}")]
    public void Without_a_table_the_ideal_split_and_the_quality_requirements_are_emptied(string operation, string field, string emptied)
    {
        // Replaces the rest of the field's line, from its name up to the line break, with null and
        // a comma, which leaves the operation with no table assigned.
        var asset = Asset(nameof(MovieSettingsInstaller));
        var start = asset.IndexOf($"\"{field}\": \"", StringComparison.Ordinal);
        var end = asset.IndexOf('\n', start);
        File.WriteAllText(AssetPath(nameof(MovieSettingsInstaller)), asset[..start] + $"\"{field}\": null," + asset[end..]);

        // Run must report a change here, since a missing table clears the target. The competitor
        // films behave differently: without a table they are kept and the run returns false.
        Assert.True(new TableImporter(_assets).Run(ImportOperations.All.Single(o => o.Name == operation), _warnings.Add));

        Assert.Contains(emptied, Asset(nameof(MovieSettingsInstaller)));
    }

    /// <summary>
    /// A path that leads out of the tables folder is refused even though it names a settings file,
    /// and so is a name with no file behind it.
    /// </summary>
    [Theory]
    [InlineData("../settings/GameSettingsInstaller.json")]
    [InlineData("")]
    [InlineData("not_there.csv")]
    public void A_table_field_must_name_a_table_of_the_tables_folder(string name)
    {
        // Serialising the name adds the quotes and escapes that JSON needs, so the asset stays
        // readable and only the field's value is wrong.
        File.WriteAllText(AssetPath(nameof(EmployeesSettingsInstaller)),
            Asset(nameof(EmployeesSettingsInstaller)).Replace("\"employees_leveling.csv\"", System.Text.Json.JsonSerializer.Serialize(name)));

        var error = Assert.Throws<ImportException>(() => Run(new ImportEmployeesLeveling()));

        // The message must name the settings field, because that is where the mistake has to be
        // corrected.
        Assert.Contains("EmployeesLevelingCsv", error.Message);
    }

    [Fact]
    public void The_command_runs_the_operations_named_and_refuses_an_unknown_one()
    {
        // The exit codes are 2 for an operation name that is not known, 0 for a finished import
        // and 1 for an import that was refused.
        Assert.Equal(2, ImportTool.Run(["--assets", _assets, "ImportNothing"]));
        Assert.Equal(0, ImportTool.Run(["--assets", _assets, nameof(ImportEmployeesLeveling)]));
        Table("employees_leveling.csv", "Level,RequiredExperience\n2,x\n");
        // With no operation named, the command still reaches the employees table, whose experience
        // cell "x" is not a number.
        Assert.Equal(1, ImportTool.Run(["--assets", _assets]));
    }

    [Fact]
    public void The_research_table_files_each_row_under_its_kind_and_keeps_the_categories_and_rules()
    {
        // The Type cell decides which config class a row becomes, and only the matching unlock
        // column is filled: "TV" for the distribution row, "acting_coach" for the creation feature
        // row. The other kinds leave both empty.
        Table("research_programs.csv",
            "ResearchId,Category,Type,ResearchPointsCost,MoneyCost,Level,UnlockDistributionType,UnlockCreationFeatureId\n" +
            "tv,General,distribution,50,20000,1,TV,\nthemes,Actor,theme,10,5000,1,,\ncards,SFX,scenarioCard,10,5000,2,,\ncoach,Decor,movieCreationFeature,30,9000,2,,acting_coach\n");

        Run(new ImportResearches());

        var config = Load<ResearchProgramsConfig>(nameof(ResearchSettingsInstaller), "ResearchConfig");
        Assert.Equal(Solvane.Features.Movie.Distribution.MovieDistributionType.TV, MovieDistributionTypeOf(config.GetResearch("tv")));
        Assert.IsType<ResearchProgramThemeConfig>(config.GetResearch("themes"));
        Assert.Equal((ResearchProgramCategory.SFX, 2), (config.GetResearch("cards").Category, config.GetResearch("cards").Level));
        Assert.Equal("acting_coach", Assert.IsType<ResearchProgramMovieCreationFeatureConfig>(config.GetResearch("coach")).UnlockCreationFeatureId);
        Assert.Equal(["tv", "themes", "cards", "coach"], config.GetAllResearches().Select(r => r.Id));
        // Unlock rules and allowed categories have no columns in the table, so they can only come
        // from the asset as it was.
        Assert.NotEmpty(config.UnlockRules!);
        Assert.NotEmpty(config.AllowedCategories!);
    }

    /// <summary>
    /// The last case has a valid type but an unknown channel. Here that stops the import, while the
    /// distribution table skips such a row.
    /// </summary>
    [Theory]
    [InlineData("tv,General,,50,20000,1,TV,", "has empty type")]
    [InlineData("tv,General,film,50,20000,1,TV,", "Unknown research type 'film'.")]
    [InlineData("tv,General,distribution,50,20000,1,Radio,", "Radio")]
    public void A_research_row_of_no_known_kind_stops_the_import(string row, string problem)
    {
        Table("research_programs.csv", "ResearchId,Category,Type,ResearchPointsCost,MoneyCost,Level,UnlockDistributionType,UnlockCreationFeatureId\n" + row + "\n");
        var before = Asset(nameof(ResearchSettingsInstaller));

        var error = Assert.Throws<ImportException>(() => Run(new ImportResearches()));

        Assert.Contains("research_programs.csv, line 2", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Equal(before, Asset(nameof(ResearchSettingsInstaller)));
    }

    [Fact]
    public void The_study_table_fills_the_programs_and_leaves_the_tier_rules_and_limits()
    {
        Table("employee_study_programs.csv",
            "ProgramId,EmployeeSpecialization,ProgramCategory,Characteristic,ResearchPointsCost,MoneyCost\neditor_books,editor,textbooks,speed,10,1000\n");

        Run(new ImportEmployeePrograms());

        var study = Load<EmployeesStudyProgramsConfig>(nameof(EmployeesSettingsInstaller), "StudyConfig");
        // One row was imported, so a single program means that the shipped programs were replaced,
        // not added to.
        var program = Assert.Single(study.EmployeePrograms!).Value!;
        Assert.Equal((EmployeeSpecialization.Editor, EmployeeStudyProgramCategory.Textbooks, EmployeeCharacteristic.Speed, 10, 1000),
            (program.EmployeeSpecialization, program.ProgramCategory, program.Characteristic, program.ResearchPointsCost, program.MoneyCost));
        // The four unlock rules and the limit of 100 are not in the table and must come through
        // the import untouched.
        Assert.Equal(4, study.UnlockRules!.Count);
        Assert.Equal(100, study.GetStudyLimit(EmployeeStudyProgramCategory.Certification));
    }

    /// <summary>
    /// Each case spoils one of the three word cells and keeps the other two valid, so the message
    /// has to name the right column.
    /// </summary>
    [Theory]
    [InlineData("Producer,textbooks,speed", "missing specialization")]
    [InlineData("editor,Books,speed", "missing programCategory")]
    [InlineData("editor,textbooks,charm", "missing characteristic")]
    public void A_study_row_whose_words_are_not_the_tables_own_stops_the_import(string cells, string problem)
    {
        Table("employee_study_programs.csv", "ProgramId,EmployeeSpecialization,ProgramCategory,Characteristic,ResearchPointsCost,MoneyCost\nx," + cells + ",10,1000\n");
        var before = Asset(nameof(EmployeesSettingsInstaller));

        var error = Assert.Throws<ImportException>(() => Run(new ImportEmployeePrograms()));

        Assert.Contains("employee_study_programs.csv, line 2", error.Message);
        Assert.Contains(problem, error.Message);
        Assert.Equal(before, Asset(nameof(EmployeesSettingsInstaller)));
    }

    [Fact]
    public void The_competitor_table_groups_films_by_decade_skipping_bad_rows_with_a_warning()
    {
        // The headings are in another order and case, and split by semicolons. Counting the header
        // as row 1, "broken" is row 5 and has too few cells, and "sixties" in row 6 is not a
        // decade. The repeated "film_b" and the row without an id are dropped silently.
        Table("competitor_movies.csv", "movieid;DECADE\nfilm_b;1960\nfilm_a;1950\nfilm_b;1960\nbroken\nfilm_c;sixties\n;1950\nfilm_d;1960\n");

        Run(new ImportCompetitorMovies());

        var decades = Load<OscarsConfig>(nameof(OscarsSettingsInstaller), "OscarsConfig").CompetitorMoviesByDecade!;
        // Decades are stored in rising order although 1960 comes first in the table, while films
        // keep their file order within a decade.
        Assert.Equal([(1950, "film_a"), (1960, "film_b,film_d")], decades.Select(d => (d!.Decade, string.Join(",", d.MovieIds!))));
        Assert.Equal(
            ["OscarsSettingsInstaller: skipped malformed row 5.", "OscarsSettingsInstaller: skipped row 6 with invalid decade."],
            _warnings);
    }

    [Fact]
    public void A_competitor_table_without_its_columns_warns_and_leaves_the_films_as_they_were()
    {
        // Neither heading is one the reader looks for. This gives two warnings instead of an
        // exception: one from the missing headers and one because no films were read.
        Table("competitor_movies.csv", "Film,Year\nfilm_a,1950\n");
        var before = Asset(nameof(OscarsSettingsInstaller));

        Run(new ImportCompetitorMovies());

        Assert.Equal(before, Asset(nameof(OscarsSettingsInstaller)));
        Assert.Equal(
            ["OscarsSettingsInstaller: CSV must contain Decade and MovieId headers.", "OscarsSettingsInstaller: no competitor movies were imported from competitor_movies.csv."],
            _warnings);
    }

    [Fact]
    public void The_competitor_reader_takes_a_header_behind_a_byte_order_mark_and_the_import_reports_the_films_it_read()
    {
        // The text mixes three kinds of line ending and has a blank line, and spaces surround some
        // headings and ids. None of these may cause a warning.
        var decades = CompetitorMoviesCsvReader.Parse("\uFEFFDecade ; MovieId\r\n1960;film_b\r\n1950; film_a \r1950;film_a\n\n1950;film_c\n", _warnings.Add);

        // The reader keeps decades in the order they first appear, 1960 before 1950; sorting
        // happens only when the import stores them.
        Assert.Equal([(1960, "film_b"), (1950, "film_a,film_c")], decades.Select(d => (d.Key, string.Join(",", d.Value))));
        Assert.Empty(_warnings);

        var summaries = new List<string>();
        Table("competitor_movies.csv", "Decade,MovieId\n1950,film_a\n1950,film_a\n1960,film_b\n1970,film_c\n");
        // Calls the importer directly because the Run helper passes no receiver for the summary.
        new TableImporter(_assets).Run(new ImportCompetitorMovies(), _warnings.Add, summaries.Add);

        // Four rows hold one repeat of "film_a" in 1950, so three ids are counted.
        Assert.Equal(["3 movie ids imported"], summaries);
        var stored = Load<OscarsConfig>(nameof(OscarsSettingsInstaller), "OscarsConfig").CompetitorMoviesByDecade!;
        Assert.Equal([1950, 1960, 1970], stored.Select(d => d!.Decade));
    }

    [Fact]
    public void A_competitor_table_not_assigned_is_reported_and_leaves_the_films_as_they_were()
    {
        // Sets the field that names the table to null, and takes the text to compare with only
        // after this edit.
        File.WriteAllText(AssetPath(nameof(OscarsSettingsInstaller)),
            Asset(nameof(OscarsSettingsInstaller)).Replace("\"competitor_movies.csv\"", "null", StringComparison.Ordinal));
        var before = Asset(nameof(OscarsSettingsInstaller));

        // A table that is not assigned is only a warning here, and the false result says that the
        // asset did not change.
        Assert.False(new TableImporter(_assets).Run(new ImportCompetitorMovies(), _warnings.Add));

        Assert.Equal(before, Asset(nameof(OscarsSettingsInstaller)));
        Assert.Equal(["OscarsSettingsInstaller: competitor movies CSV is not assigned."], _warnings);
    }

    /// <summary>A table no operation reads would be edited in vain: every shipped table is some installer's, and imported.</summary>
    [Fact]
    public void Every_shipped_table_is_named_by_a_settings_asset_and_read_by_an_operation()
    {
        var loader = new SettingsAssetLoader(Path.Combine(_assets, TableImporter.SettingsFolder));
        // For each operation, builds its installer, fills it from the asset of the same name and
        // reads the field that holds the table's name. GetField without flags finds public fields
        // only, so a source field has to be public.
        var named = ImportOperations.All.Select(operation =>
        {
            var installer = Activator.CreateInstance(operation.InstallerType, loader)!;
            loader.Populate(installer, operation.InstallerType.Name);
            return (string)operation.InstallerType.GetField(operation.SourceField)!.GetValue(installer)!;
        });

        var shipped = Directory.GetFiles(Path.Combine(_assets, TableImporter.TablesFolder), "*.csv").Select(Path.GetFileName);
        // Distinct allows several operations to read the same table. Comparing the sorted names
        // fails both for a shipped table that nobody reads and for a named table that is not
        // shipped.
        Assert.Equal(shipped.Order(), named.Distinct().Order());
    }

    /// <summary>
    /// Fails the test if the program is of another kind, as only the distribution kind has a
    /// channel to unlock.
    /// </summary>
    private static Solvane.Features.Movie.Distribution.MovieDistributionType MovieDistributionTypeOf(ResearchProgramConfig program) =>
        Assert.IsType<ResearchProgramDistributionConfig>(program).UnlockDistributionType;

    /// <summary>
    /// Drops the changed-or-not result and collects warnings; a refused table comes out as an
    /// ImportException. Tests that need the result or the summary call the importer themselves.
    /// </summary>
    private void Run(ITableImport operation) => new TableImporter(_assets).Run(operation, _warnings.Add);

    /// <summary>
    /// Replaces the whole table, so the text must include its header line.
    /// </summary>
    private void Table(string name, string text) => File.WriteAllText(Path.Combine(_assets, TableImporter.TablesFolder, name), text);

    /// <summary>
    /// An asset is named after its installer class, which is why tests pass nameof of the class.
    /// </summary>
    private string AssetPath(string installer) => Path.Combine(_assets, TableImporter.SettingsFolder, installer + ".json");

    private string Asset(string installer) => File.ReadAllText(AssetPath(installer));

    /// <summary>One record of the asset, read back as the game reads it.</summary>
    private T Load<T>(string installer, string field)
        where T : class
    {
        var loader = new SettingsAssetLoader(Path.Combine(_assets, TableImporter.SettingsFolder));
        // Finds the installer by name in the Solvane.Configurations namespace and creates it with
        // the loader as its constructor argument. A class outside that namespace is not found, and
        // the test then fails with an exception.
        var target = Activator.CreateInstance(typeof(MovieSettingsInstaller).Assembly.GetType("Solvane.Configurations." + installer)!, loader)!;
        loader.Populate(target, installer);
        // The config records are private or protected fields, so the lookup asks for non-public
        // ones; a public field would not be found by this call.
        return (T)target.GetType().GetField(field, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(target)!;
    }
}
