/*
 * Sets up a playable company state so that a screen which reads live services has something to
 * show. The caller asks Serves first and then calls Open, which creates a company, loads its
 * autosave and does the remaining work in the load callback. There it fills the services, puts
 * released movies into the history, and for one screen starts another movie in creation. Params
 * then picks the screen's parameters, some of them built from those same movies, so the movies
 * must exist before it runs.
 */
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Study;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Features.Oscars;
using Solvane.Features.ResearchPoints;
using Solvane.UI.Core;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Screens.EmployeeStudy;
using Solvane.UI.Screens.FilmAnalysis;
using Solvane.UI.Screens.Oscars;
using Solvane.Utils;

namespace Solvane.Testing;

/// <summary>
/// "--scene screen:ID" for the screens that show a company's own staff and movies: a sample company with money,
/// research points, study open and three released movies (and, for the experience screen, a fourth just shot),
/// loaded before the screen opens with its sample.
/// </summary>
public sealed class ScreenSampleCompany(
    CompanyCreatorService creator,
    GameSessionService session,
    MoneyService money,
    ResearchPointsService points,
    EmployeesService employees,
    EmployeesStudyService study,
    EmployeesHiringService hiring,
    MovieService movies,
    MovieCreationService creation,
    ActorsService actors,
    GameDateService calendar,
    ScreenManager screens)
{
    public const string CompanyName = "Silver Lantern Pictures";

    /// <summary>
    /// An id listed here opens over the sample company. One that also needs parameters tied to that
    /// company gets its own case in Params; the others fall through to ScreenSamples.For, which
    /// gives null for ids it doesn't know.
    /// </summary>
    private static readonly string[] Screens =
    [
        UI.Core.Screens.Oscars, UI.Core.Screens.Research, UI.Core.Screens.EmployeeStudy, UI.Core.Screens.FilmAnalysis,
        UI.Core.Screens.EmployeeHiring, UI.Core.Screens.EmployeeHiringCandidates, UI.Core.Screens.MovieHistory,
        UI.Core.Screens.MovieSequel, UI.Core.Screens.FilmCreation_Exp,
    ];

    /// <summary>
    /// The match is exact and case-sensitive, so an id with an event suffix such as
    /// "Toast:events_x" is not served.
    /// </summary>
    public static bool Serves(string screenId) => Screens.Contains(screenId);

    /// <summary>Founds and loads the sample company, then opens the screen over its hub.</summary>
    public void Open(string screenId)
    {
        var company = creator.CreateNewCompany(CompanyName, "Alex Morrow", EmployeeGender.Female, null);
        // The staff, actors and date read below belong to the loaded session, so this work stays
        // inside the callback.
        session.Load(company.AutoSave!.Value, GameLoadSource.NewCompany, () =>
        {
            money.Add(2_000_000);
            points.Add(500);
            var staff = employees.CurrentEmployees.CurrentValue!;
            staff.IsStudyFeatureUnlocked = true;
            // Walks the whole enum, so a category added later is unlocked here too.
            foreach (var category in Enum.GetValues<EmployeeStudyProgramCategory>())
                study.TryUnlockCategory(category, notify: false);
            // Comes before the next steps because the first movie lends its cast to Finished and
            // its id to Ceremony.
            var released = Released();
            if (screenId == UI.Core.Screens.FilmCreation_Exp)
                Finished(released[0].Actors!);
            screens.OpenHomePage();
            screens.Open(screenId, Params(screenId, released), null);
        });
    }

    /// <summary>
    /// Must run after the load: the candidates case performs a real search through the hiring
    /// service.
    /// </summary>
    private IScreenParams? Params(string screenId, IReadOnlyList<MovieModel> released) => screenId switch
    {
        UI.Core.Screens.Oscars => Ceremony(released[0]),
        UI.Core.Screens.EmployeeStudy => new EmployeeStudyParams(EmployeeSpecialization.Editor),
        UI.Core.Screens.FilmAnalysis => new FilmAnalysisParams(EmployeeSpecialization.Editor),
        UI.Core.Screens.EmployeeHiring => new EmployeeHiringParams(EmployeeSpecialization.Editor),
        UI.Core.Screens.EmployeeHiringCandidates => hiring.TrySearch(EmployeeSpecialization.Editor, 2),
        _ => ScreenSamples.For(screenId),
    };

    /// <summary>Three movies of the last years with a cast from the roster, as if released by the studio.</summary>
    private List<MovieModel> Released()
    {
        // Entries without an id are dropped, so the cast may hold fewer than four, or nobody when
        // no actors are loaded.
        var roster = actors.CurrentActors.CurrentValue?.Actors.Where(a => a?.Id is not null).Select(a => a!.Id!).Take(4).ToList() ?? [];
        // With no current date the movies fall in 1949, 1948 and 1947.
        var year = calendar.CurrentDate.CurrentValue?.Year ?? 1950;
        var list = new List<MovieModel>
        {
            Movie("The Velvet Orchard", MovieGenre.Drama, "first_love", year - 1, 8.2f, 420_000, 1_150_000, roster),
            Movie("Rocket Over Millbrook", MovieGenre.SciFi, "space_voyage", year - 2, 6.4f, 380_000, 610_000, roster),
            Movie("The Haunting of Ash Lane", MovieGenre.Horror, "haunted_house", year - 3, 4.1f, 260_000, 190_000, roster),
        };
        // The history and the returned list hold the same movie objects, so an id taken from the
        // result is found in the history.
        movies.EnsureModel().Movies!.AddRange(list);
        return list;
    }

    /// <summary>A movie through its shoots with a cast of four, waiting for the experience it gives.</summary>
    private void Finished(List<SerializedGuid> cast) => SampleMovieInCreation.Start(creation, MovieStage.Exp, movie =>
    {
        movie.Audience = MovieAudience.Family;
        movie.Actors = [.. cast];
        // One entry per stage, rising with the enum's number: value 0 gives 40 points, value 2
        // gives 60.
        movie.MasteryPoints = [.. Enum.GetValues<MovieProductionStage>().Select(stage => new MovieMasteryPointsEntry(stage, 40 + 10 * (int)stage))];
    });

    /// <summary>
    /// Viewers and fans follow from revenue by whole-number division: 1,150,000 gives 287,500
    /// viewers and 28,750 fans. The cast is copied so that movies built from one roster don't share
    /// a list.
    /// </summary>
    private static MovieModel Movie(string name, MovieGenre genre, string theme, int year, float critics, int costs, int revenue, List<SerializedGuid> cast)
    {
        var movie = new MovieModel
        {
            Id = new SerializedGuid(Guid.NewGuid()),
            Name = name,
            Scale = MovieScale.Medium,
            Audience = MovieAudience.Adult,
            Genre = genre,
            ThemeId = theme,
            Hype = 35,
            Actors = [.. cast],
            ReleaseDate = new GameDateModel(year, 5, 1),
            CriticsRate = [critics, critics],
            TotalViewers = revenue / 4,
            TotalFans = revenue / 40,
        };
        movie.AddCosts(costs);
        movie.AddRevenue(revenue);
        return movie;
    }

    /// <summary>The studio's best movie wins the acting and the best movie; rival films take the rest.</summary>
    private static OscarsScreenParams Ceremony(MovieModel ours)
    {
        // Drops two of the seven sample results; the five left keep their order between the
        // studio's two wins, so each category still appears once.
        var rivals = ScreenSamples.Ceremony().Results.Where(r => r.Category is not (OscarsCategory.Acting or OscarsCategory.BestMovie));
        return new OscarsScreenParams(
        [
            new() { Category = OscarsCategory.Acting, PlayerMovieId = ours.Id, ActorId = ours.Actors!.FirstOrDefault() },
            .. rivals,
            new() { Category = OscarsCategory.BestMovie, PlayerMovieId = ours.Id },
        ], null);
    }
}
