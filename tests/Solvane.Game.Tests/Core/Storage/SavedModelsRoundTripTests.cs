/*
 * Builds filled and default examples of the saved roots and checks that the binary serializer
 * writes, reads and rewrites them to identical bytes. Roots supplies the theory cases, with the
 * larger models put together by the private builders and the simpler ones by Slot. Separate tests
 * inspect the type names recorded in a history file and check that a deep copy keeps ids and time
 * stamps. Write turns a root into bytes for both the round trip and the type name check.
 */
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Core.Storage;
using Solvane.Engine.Serialization;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Employees.Skins;
using Solvane.Features.Employees.Study;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Actors;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Movie.ProductionSkills;
using Solvane.Features.Movie.Sequel;
using Solvane.Features.Movie.Scale;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Features.Movie.Themes;
using Solvane.Features.Oscars;
using Solvane.Features.Research;
using Solvane.Game.Tests.Features.Movie;
using Solvane.Localization;
using Solvane.Utils;

namespace Solvane.Game.Tests.Core.Storage;

/// <summary>Every root the game saves, as a file would hold it: written, read back and written again to the same bytes.</summary>
public sealed class SavedModelsRoundTripTests
{
    /// <summary>
    /// The local kind is set on purpose, because the deep copy test checks that it survives.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 5, 1, 13, 45, 10, DateTimeKind.Local);

    /// <summary>
    /// Several types appear twice, once filled and once with defaults, so that null members are
    /// written too. Ids are new at each call, so a test may compare a root only with its own copy,
    /// not with a fixed file.
    /// </summary>
    public static TheoryData<object> Roots()
    {
        var slot = new SerializedGuid(Guid.NewGuid());
        // The Cyrillic name puts text outside ASCII into the file, and one save id is set while
        // the other is null.
        var company = new CompanyModel { Id = new SerializedGuid(Guid.NewGuid()), Name = "Северный свет", AutoSave = slot, HardSave = null };
        var collection = new GameSaveCollection<CompanyModel>();
        collection.AddOrReplace(slot.Value, company);
        // A second entry with nothing set sits beside the filled one, so the collection is tested
        // with more than one slot.
        collection.AddOrReplace(Guid.NewGuid(), new CompanyModel());
        return new TheoryData<object>
        {
            new AppData { version = 3 },
            new GameSaves { Saves = [new GameSaveModel { Id = slot, Date = new SerializedDateTime(Stamp) }, new GameSaveModel()] },
            new CompanyData { Companies = [company, new CompanyModel { Name = null }] },
            new CompanyData(),
            collection,
            Staff(slot.Value),
            History(slot.Value),
            Actors(slot.Value),
            Slot(new MovieUnlockedThemesData { Movie = [] }, slot.Value, new MovieUnlockedThemesModel { Value = ["heist", "pirates"] }),
            Slot(new MovieUnlockedScenarioCardsData { Cards = [] }, slot.Value, new MovieUnlockedScenarioCardsModel { Value = [] }),
            Slot(new MovieScaleData { Scales = [] }, slot.Value, new MovieScaleModel { UnlockedScales = [MovieScale.Indie, MovieScale.Big] }),
            Slot(new MovieGenreThemeCombinationData { Movie = [] }, slot.Value, new MovieGenreThemeCombinationModel { Value = [new(MovieGenre.Comedy, "circus")] }),
            InProduction(slot.Value),
            Slot(new MovieUnlockedCreationFeaturesData { CreationFeatures = [] }, slot.Value, new MovieUnlockedCreationFeaturesModel { Value = ["rehearsals", "crane_shot"] }),
            Slot(new StudioProductionSkillsData { Skills = [] }, slot.Value, new StudioProductionSkillsCreator().Create()),
            Slot(new MovieSequelData { Sequels = [] }, slot.Value, new MovieSequelModel
            {
                IsFeatureUnlocked = true,
                Sequels = [new MovieSequelEntryModel { MovieId = new SerializedGuid(Guid.NewGuid()), OriginalMovieId = new SerializedGuid(Guid.NewGuid()) }, null],
            }),
            Slot(new ResearchData { Research = [] }, slot.Value, new ResearchModel { IsFeatureUnlocked = true, CompletedResearchIds = ["tv_rights"], UnlockedPrograms = ["tv_rights", "new_themes_1"] }),
            Slot(new EmployeesStudyData { Study = [] }, slot.Value, new EmployeesStudyModel { UnlockedCategories = [EmployeeStudyProgramCategory.Textbooks, EmployeeStudyProgramCategory.Courses] }),
            Slot(new FilmAnalysisData { FilmAnalysis = [] }, slot.Value, new FilmAnalysisModel
            {
                AnalyzedMovieIds = [Guid.NewGuid()],
                GenreProductionStages = [new(MovieGenre.Comedy, MovieProductionStage.Music)],
                GenreThemes = [new(MovieGenre.Comedy, "circus")],
                GenreAudiences = [new(MovieGenre.Horror, MovieAudience.Family)],
                ScenarioCardGenres = [new("twist_ending", MovieGenre.Drama)],
                ScenarioCardStages = [new("twist_ending", MovieScenarioStage.Culmination)],
            }),
            Slot(new FilmAnalysisData { FilmAnalysis = [] }, slot.Value, new FilmAnalysisModel()),
            Awards(slot.Value),
            new LocalizationUserSettingsData { localeCode = "ru" },
            new LocalizationUserSettingsData(),
        };
    }

    /// <summary>A staff file with every kind of job, a look without clothes and a producer without a hire date.</summary>
    private static EmployeesData Staff(Guid slot)
    {
        var start = new GameDateModel(1960, 3, 1);
        // Builds a hired employee whose start date follows the action: with no action both are
        // null, otherwise the date is filled in.
        EmployeeModel Employee(EmployeeSpecialization post, IEmployeeAction? action) => new()
        {
            Specialization = post,
            Gender = EmployeeGender.Female,
            NameId = "first_woman_07|last_31",
            SkinConfig = new EmployeeSkinVariableConfig { SkinId = "woman_01_skin_light", WearId = null },
            Speed = 12,
            Mastery = 13,
            Research = 11,
            HireDate = start,
            CurrentAction = action,
            CurrentActionStartDate = action is null ? null : new GameDateModel(1961, 0, 2),
        };
        var model = new EmployeesModel { LastSalaryDate = start, IsStudyFeatureUnlocked = true };
        // Built without the helper, so this employee has a custom name but no name id, look, hire
        // date or action.
        model.SetEmployee(new EmployeeModel { Specialization = EmployeeSpecialization.Producer, CustomName = "Мара Велл" });
        // The next three employees hold different action classes behind one interface, so the file
        // has to record the concrete class for the reader to rebuild it.
        model.SetEmployee(Employee(EmployeeSpecialization.Editor, new StudyEmployeeAction { ProgramId = "editing_books" }));
        model.SetEmployee(Employee(EmployeeSpecialization.Cinematographer, new ResearchEmployeeAction { ResearchId = "color_film" }));
        model.SetEmployee(Employee(EmployeeSpecialization.SoundEngineer, new FilmAnalysisEmployeeAction { MovieId = Guid.NewGuid() }));
        model.SetEmployee(Employee(EmployeeSpecialization.VFXDesigner, null));
        // The collection must be set before AddOrReplace is called on it; the other builders keep
        // the same order.
        var data = new EmployeesData { Employees = [] };
        data.Employees.AddOrReplace(slot, model);
        return data;
    }

    /// <summary>A history file of two released movies, one of them a sequel's original.</summary>
    private static MoviesHistoryData History(Guid slot)
    {
        var data = new MoviesHistoryData { MoviesHistory = [] };
        data.MoviesHistory.AddOrReplace(slot, new MoviesHistoryModel { Movies = [MovieFixtures.Released(1), MovieFixtures.Released(2, MovieGenre.Action, "heist")] });
        return data;
    }

    /// <summary>A movie in its second pass in one slot, and a slot whose movie was still at its concept (kept as none).</summary>
    private static MovieCreationData InProduction(Guid slot)
    {
        var data = new MovieCreationData { Movie = [] };
        data.Movie.AddOrReplace(slot, MovieFixtures.InProduction());
        // The null is stored as an entry of its own, so the round trip also covers a slot that has
        // an id but no movie.
        data.Movie.AddOrReplace(Guid.NewGuid(), null);
        return data;
    }

    /// <summary>An awards file with one held ceremony (a player win with its rewards, a competitor's acting award) and one still ahead.</summary>
    private static OscarsData Awards(Guid slot)
    {
        // One id is used in both ceremonies and in the winning result, so the same movie is
        // referred to from several places in the file.
        var movie = Guid.NewGuid();
        var held = new OscarsCeremonyModel(1986, [movie]) { CompetitorMovieIds = ["rival_1980_01", "rival_1980_02"] };
        // The two results fill opposite members: the first names a competitor's movie and an
        // actor, the second a player's movie with its rewards. Whatever one sets, the other leaves
        // at its default.
        held.Results =
        [
            new OscarsAwardResultModel { Category = OscarsCategory.Acting, CompetitorMovieId = "rival_1980_01", ActorId = new SerializedGuid(Guid.Empty) },
            new OscarsAwardResultModel { Category = OscarsCategory.BestMovie, PlayerMovieId = new SerializedGuid(movie), FansDelta = 6000, HypeDelta = 30, IsHypeAppliedToCurrentMovie = true },
        ];
        var data = new OscarsData { Oscars = [] };
        // Only the 1986 ceremony is listed as awarded; the one for 1987 is nominated and has no
        // results set, so both states are written in one model.
        data.Oscars.AddOrReplace(slot, new OscarsModel
        {
            IsFeatureUnlocked = true,
            PendingProjectHypeBonus = 20,
            NominatedYears = [1986, 1987],
            AwardedYears = [1986],
            UsedCompetitorMovieIds = ["rival_1980_01", "rival_1980_02"],
            Ceremonies = [held, new OscarsCeremonyModel(1987, [movie, Guid.NewGuid()])],
        });
        return data;
    }

    /// <summary>A pool of an ordinary actor under contract and a declined star out of it.</summary>
    private static ActorsData Actors(Guid slot)
    {
        var actor = new ActorModel { Id = new SerializedGuid(Guid.NewGuid()), NameId = "first_man_02|last_07", Hype = 3, MovieGenreSkills = [new(MovieGenre.Comedy, 40)], HireDate = new GameDateModel(1950, 0, 0) };
        // The star is of another class than the actor but goes into the same list, so the reader
        // must restore the class of each entry, including the members only the star has.
        var star = new NamedActorModel
        {
            Id = new SerializedGuid(Guid.NewGuid()),
            NameId = "star_lorna_halvey",
            NamedActorId = "star_lorna_halvey",
            Status = NamedActorStatus.Decline,
            DeclineDate = new GameDateModel(1965, 2, 1),
            SkinConfig = new EmployeeSkinVariableConfig { SkinId = "woman_01_skin_light", WearId = "woman_02_wear" },
        };
        var data = new ActorsData { Actors = [] };
        // Only the first actor's id is listed as active; the star is in the pool alone.
        data.Actors.AddOrReplace(slot, new ActorsModel { ActiveActors = [actor.Id.Value], Actors = [actor, star] });
        return data;
    }

    /// <summary>
    /// Puts one model into the collection of a data object and returns that same object, so a root
    /// can be built inside an initializer. The collection must not be null, which is why callers
    /// pass data whose collection was set to an empty one.
    /// </summary>
    private static TData Slot<TData, TModel>(TData data, Guid slot, TModel model)
        where TData : IGameSaveData<TModel>
        where TModel : class
    {
        data.Collection!.AddOrReplace(slot, model);
        return data;
    }

    /// <summary>
    /// Reads the file's records without creating the saved objects, so the check covers what the
    /// file itself names and not what the serializer makes of it.
    /// </summary>
    [Fact]
    public void A_history_file_names_only_the_games_own_types_and_the_platforms_plain_ones()
    {
        var bytes = Write(new BinarySaveSerializer(), History(Guid.NewGuid()));

        // The out parameter holds the records of the whole file by id, so classes nested deep in a
        // movie are checked as well as the root.
        NrbfDecoder.Decode(new MemoryStream(bytes), out var records);
        var names = records.Values.OfType<ClassRecord>().Select(r => r.TypeName).ToList();

        // A name passes if its type is in the assembly of MovieModel or IsPlainPlatformType
        // accepts it; the message gives the full name of one that does not.
        Assert.All(names, name => Assert.True(
            name.AssemblyName?.Name == typeof(MovieModel).Assembly.GetName().Name || IsPlainPlatformType(name),
            $"The file names {name.AssemblyQualifiedName}."));
        // Assert.All passes on an empty list, so this makes sure that the movies were really among
        // the records.
        Assert.Contains(names, n => n.FullName == typeof(MovieModel).FullName);
    }

    /// <summary>A Guid, or a list or string-keyed dictionary whose arguments are game types or plain values.</summary>
    private static bool IsPlainPlatformType(TypeName name)
    {
        if (name.FullName == typeof(Guid).FullName)
            return true;
        // Past the Guid, only closed generic types can be accepted; any other platform class is
        // refused here.
        if (!name.IsConstructedGenericType)
            return false;
        // The definition is the name without its arguments, so a list of movies and a list of
        // strings both give List`1. The arguments are then checked on their own: a list of strings
        // passes, while a list of lists of strings fails because the inner list is not among the
        // plain names. Both arguments of a dictionary go through the same test.
        var definition = name.GetGenericTypeDefinition().FullName;
        return definition is "System.Collections.Generic.List`1" or "System.Collections.Generic.Dictionary`2" &&
            name.GetGenericArguments().All(a => a.AssemblyName?.Name == typeof(MovieModel).Assembly.GetName().Name ||
                a.FullName is "System.String" or "System.Single" or "System.Int32" or "System.Guid");
    }

    /// <summary>
    /// Comparing bytes needs no equality on the models: a member that was written but lost in
    /// reading would make the second file differ from the first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roots))]
    public void A_saved_root_reads_back_to_the_same_file(object root)
    {
        var serializer = new BinarySaveSerializer();
        var first = Write(serializer, root);

        // The reader is told the root type to expect, taken from the object that was written.
        var read = serializer.Deserialize(new MemoryStream(first), root.GetType());

        // IsType demands the exact class, so a derived or base type would fail.
        Assert.IsType(root.GetType(), read);
        Assert.Equal(first, Write(serializer, read));
    }

    [Fact]
    public void Ids_and_local_time_stamps_survive_a_deep_copy()
    {
        var save = new GameSaveModel { Id = new SerializedGuid(Guid.NewGuid()), Date = new SerializedDateTime(Stamp) };

        var copy = DeepCloneUtility.DeepClone(save);

        // The ids must be equal in value and yet be two objects, since a shared id object would
        // tie the copy to its source.
        Assert.Equal(save.Id, copy.Id);
        Assert.NotSame(save.Id, copy.Id);
        Assert.Equal(Stamp, copy.Date!.Value);
        // DateTime equality compares ticks and ignores the kind, so a stamp that came back as UTC
        // or unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Local, copy.Date.Value.Kind);
    }

    /// <summary>
    /// Uses a new stream for each call, and ToArray returns only the bytes written, without the
    /// spare room of the buffer, so two results can be compared directly.
    /// </summary>
    private static byte[] Write(BinarySaveSerializer serializer, object? root)
    {
        using var stream = new MemoryStream();
        serializer.Serialize(stream, root);
        return stream.ToArray();
    }
}
