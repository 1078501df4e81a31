/*
 * Checks how a movie in the history is turned into facts about its genre: which facts it offers,
 * how they are drawn by weight, how a raw share or coefficient becomes a small hint, and what a
 * finished analysis stores and shows. The game draws from a scripted random source, so a test that
 * expects certain facts queues its numbers before the draw takes place. Comedy gives the same
 * movie for the same seed, which lets a test rebuild it to learn its id. Record writes facts
 * straight into the knowledge model, and the service then treats them as already known.
 */
using Solvane.Core.Company;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.Movie;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast.Header;
using Solvane.Utils;

namespace Solvane.Game.Tests.Features.FilmAnalysis;

public sealed class FilmAnalysisServiceTests : IDisposable
{
    /// <summary>
    /// Handed to the game as an extra installer and kept here as well, so that tests can queue
    /// numbers and later read from Asked which ranges were requested.
    /// </summary>
    private readonly ScriptedRandomSource _random = new();
    private readonly CompanyTestGame _game;

    public FilmAnalysisServiceTests()
    {
        _game = new CompanyTestGame(extraInstallers: [_random.Installer()]);
        // The creator is used because the tests send an editor to work, and a company made without
        // it has no staff.
        var company = _game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Mara Vell", EmployeeGender.Female, null);
        _game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
    }

    private FilmAnalysisService Analysis => _game.Resolve<FilmAnalysisService>();

    /// <summary>
    /// Read from the service at each use, so it follows the model that is current now. It relies on
    /// the company loaded in the constructor; before a load there may be no model.
    /// </summary>
    private FilmAnalysisModel Knowledge => Analysis.CurrentModel.CurrentValue!;

    /// <summary>
    /// The rows fit ten times the weight, rounded, with two limits. A weight of zero or less gives
    /// 0, but a positive one gives at least 1: 0.05 becomes 0.5, which half-to-even alone would
    /// turn into 0. The top is 8, so 0.9 and 1 share it. Precision matters for 0.35: the stored
    /// float is slightly below 0.35, its single-precision product is exactly 3.5 and rounds to 4,
    /// while a double product would stay under 3.5 and give 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-0.1f, 0)]
    [InlineData(0.05f, 1)]
    [InlineData(0.24f, 2)]
    [InlineData(0.25f, 2)]
    [InlineData(0.35f, 4)]
    [InlineData(0.45f, 4)]
    [InlineData(0.55f, 6)]
    [InlineData(0.9f, 8)]
    [InlineData(1f, 8)]
    public void A_tracks_ideal_share_becomes_a_hint_of_tenths_rounded_half_to_even_in_single_precision(float weight, int hint) =>
        Assert.Equal(hint, FilmAnalysisService.ConvertGenreProductionStageWeightToRating(weight));

    /// <summary>
    /// The rows fit five times the coefficient, rounded up: 0.25 gives 1.25 and so 2, and 0.5 gives
    /// 2.5 and so 3. The rows 0.2 and 0.8 guard the exact fifths, which must stay at 1 and 4 and
    /// not slip up a step through float error.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(0.75f, 4)]
    [InlineData(0.8f, 4)]
    [InlineData(1f, 5)]
    public void A_compatibility_coefficient_becomes_a_hint_in_fifths(float coefficient, int hint) =>
        Assert.Equal(hint, FilmAnalysisService.ConvertCoefficientToRating(coefficient));

    [Fact]
    public void A_movie_offers_its_tracks_theme_audience_and_cards_with_the_cards_weighing_double()
    {
        var movie = Comedy(1);

        var aspects = Analysis.GetUnexploredAspects(movie);

        // Three tracks, one theme and one audience make five facts; each of the three cards adds
        // two, one with the genre and one with its scenario stage, so 5 + 6 = 11.
        Assert.Equal(11, aspects.Count);
        Assert.Equal(
            [MovieProductionStage.Acting, MovieProductionStage.Decor, MovieProductionStage.Music],
            aspects.Where(a => a.Type == FilmAnalysisAspectType.GenreProductionStage).Select(a => a.ProductionStage));
        // Five facts of weight 1 and six card facts of weight 2: 5 + 12 = 17.
        Assert.Equal(17, aspects.Sum(FilmAnalysisService.GetAspectWeight));
        // A draw of 5 passes the five single-weight facts and lands on the first card; 14 of the 15 left is the last.
        _random.Enqueue(5, 14);
        var picked = Analysis.PickRandomAspects(aspects, FilmAnalysisService.MaxAspectsPerAnalysis);
        // The upper bound is exclusive and equals the weight still in play. The first pick is a
        // card fact of weight 2, which leaves the pool, so the second draw is out of 15 and the
        // same fact can't come twice.
        Assert.Equal([(0, 17), (0, 15)], _random.Asked);
        Assert.Equal((FilmAnalysisAspectType.ScenarioCardGenre, "ordinary_day"), (picked[0].Type, picked[0].ScenarioCardId));
        Assert.Equal((FilmAnalysisAspectType.ScenarioCardStage, "wedding"), (picked[1].Type, picked[1].ScenarioCardId));
        Assert.Empty(Analysis.GetUnexploredAspects(new MovieModel { Genre = null }));
    }

    [Fact]
    public void An_analysis_reveals_two_facts_after_six_weeks_records_the_movie_and_shares_the_knowledge()
    {
        var movies = _game.Resolve<MovieService>();
        MovieFixtures.InHistory(movies, Comedy(1), _game.Calendar.CurrentDate.CurrentValue);
        MovieFixtures.InHistory(movies, Comedy(2), _game.Calendar.CurrentDate.CurrentValue);
        var first = Comedy(1).Id!.Value;
        var screens = _game.Record<OpenScreenSignal>();

        Assert.Equal([first, Comedy(2).Id!.Value], Analysis.GetAvailableMoviesForEmployees());
        Assert.True(Analysis.TryStartAnalysis(EmployeeSpecialization.Editor, first));
        // A movie under analysis is withheld from other employees, which is also why the sound
        // engineer is refused below. It still counts as available in general, because nothing has
        // been learned from it yet.
        Assert.DoesNotContain(first, Analysis.GetAvailableMoviesForEmployees());
        Assert.Contains(first, Analysis.GetAvailableMovies());
        Assert.False(Analysis.TryStartAnalysis(EmployeeSpecialization.SoundEngineer, first));
        // Theme first (index 3 of weight 1 each before it), then the audience (index 3 of what is left).
        _random.Enqueue(3, 3);
        // The facts are drawn when the action runs out, not when it starts, so the numbers have to
        // be queued before these weeks pass.
        _game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.True(Analysis.IsMovieAnalyzed(first));
        Assert.True(Analysis.IsGenreThemeAnalyzed(MovieGenre.Comedy, "first_love"));
        Assert.True(Analysis.IsGenreAudienceAnalyzed(MovieGenre.Comedy, MovieAudience.Family));
        Assert.Equal(2, Knowledge.CountKnownPairs());
        var notice = Assert.Single(screens.Select(s => s.ScreenParams).OfType<FilmAnalysisResultToastParams>());
        var body = notice.ComponentParams.OfType<ToastBodyParams>().Single().Body;
        Assert.Equal("body_success", body.TableEntryReference.Key);
        // The argument is itself a localized string, and its key ends in the hint for the revealed
        // pair, so the text shown depends on the rating.
        var value1 = (Solvane.Engine.Localization.LocalizedString)body.Arguments["value_1"]!;
        Assert.Equal($"genre_theme_{Analysis.GetRating(MovieGenre.Comedy, "first_love")}", value1.TableEntryReference.Key);
        // The second comedy of the same theme and audience has nine facts left.
        Assert.Equal(9, Analysis.CountUnexploredAspects(Comedy(2).Id!.Value));
        // The first movie stays off the list although most of its facts are still unknown: one
        // analysis uses a movie up.
        Assert.Equal([Comedy(2).Id!.Value], Analysis.GetAvailableMoviesForEmployees());
        Assert.Null(_game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.GetEmployee(EmployeeSpecialization.Editor)!.CurrentAction);
    }

    [Fact]
    public void A_movie_with_one_fact_left_reveals_it_alone_and_one_with_none_reports_the_failure()
    {
        MovieFixtures.InHistory(_game.Resolve<MovieService>(), Comedy(1), _game.Calendar.CurrentDate.CurrentValue);
        var id = Comedy(1).Id!.Value;
        // Taken before anything is recorded, so it holds the full set of facts to learn from.
        var aspects = Analysis.GetUnexploredAspects(Comedy(1));
        var screens = _game.Record<OpenScreenSignal>();

        // Learn all but the audience elsewhere: the analysis then can reveal only that.
        foreach (var aspect in aspects.Where(a => a.Type != FilmAnalysisAspectType.GenreAudience))
            Record(aspect);
        // Apply is called directly, without an employee or passing weeks, to test the outcome
        // alone.
        var revealed = Analysis.Apply(id);

        Assert.Equal(FilmAnalysisAspectType.GenreAudience, Assert.Single(revealed).Type);
        var body = Assert.Single(screens.Select(s => s.ScreenParams).OfType<FilmAnalysisResultToastParams>()).ComponentParams.OfType<ToastBodyParams>().Single().Body;
        Assert.Equal(string.Empty, body.Arguments["value_2"]);
        // Everything is known by now, yet this second call still opens a toast, which is why the
        // next check reads the last one and not a single one.
        Assert.Empty(Analysis.Apply(id));
        Assert.Equal("body_failure", screens.Select(s => s.ScreenParams).OfType<FilmAnalysisResultToastParams>().Last().ComponentParams.OfType<ToastBodyParams>().Single().Body.TableEntryReference.Key);
        Assert.Empty(Analysis.GetAvailableMovies());
    }

    [Fact]
    public void An_analysis_of_a_movie_gone_from_the_history_ends_with_the_employee_idle_and_nothing_shown()
    {
        var screens = _game.Record<OpenScreenSignal>();
        // The action is started on the employee directly, with an id that no movie in the history
        // has.
        _game.Resolve<EmployeesService>().StartAction(EmployeeSpecialization.Editor, new FilmAnalysisEmployeeAction { MovieId = Guid.NewGuid() });

        _game.Weeks(EmployeesService.ActionDurationWeeks);

        Assert.Null(_game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.GetEmployee(EmployeeSpecialization.Editor)!.CurrentAction);
        Assert.DoesNotContain(screens, s => s.ScreenParams is FilmAnalysisResultToastParams);
        Assert.Empty(Knowledge.AnalyzedMovieIds!);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A comedy for families on a first love: its plans name acting, decor, acting, then music; three cards.</summary>
    private static MovieModel Comedy(int seed)
    {
        var movie = MovieFixtures.Released(seed, MovieGenre.Comedy);
        movie.Audience = MovieAudience.Family;
        // Acting is named twice on purpose: the movie must still offer it as one fact.
        movie.Production1StageFocus = new MovieStageFocusProcess
        {
            StagePoints = [new MovieStageFocusPoint(0, MovieProductionStage.Acting), new MovieStageFocusPoint(30, MovieProductionStage.Decor), new MovieStageFocusPoint(60, MovieProductionStage.Acting)],
        };
        movie.Production2StageFocus = new MovieStageFocusProcess { StagePoints = [new MovieStageFocusPoint(0, MovieProductionStage.Music)] };
        movie.ScenarioStageCards =
        [
            new MovieScenarioStageCard(MovieScenarioStage.Plot, "ordinary_day"),
            new MovieScenarioStageCard(MovieScenarioStage.Development, "storm"),
            new MovieScenarioStageCard(MovieScenarioStage.Culmination, "wedding"),
        ];
        // The seed is the only part of the id that varies, so Comedy(1) has the same id wherever
        // it is built, and Comedy(2) is another movie with the same facts to offer.
        movie.Id = new SerializedGuid(new Guid(seed, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1));
        return movie;
    }

    /// <summary>
    /// Each kind of fact goes into its own list of pairs, and for cards the card id comes first. An
    /// audience fact has no case and would be passed over without an error; the one caller filters
    /// it out beforehand.
    /// </summary>
    private void Record(FilmAnalysisAspect aspect)
    {
        switch (aspect.Type)
        {
            case FilmAnalysisAspectType.GenreProductionStage:
                Knowledge.GenreProductionStages!.Add(new(aspect.Genre, aspect.ProductionStage));
                break;
            case FilmAnalysisAspectType.GenreTheme:
                Knowledge.GenreThemes!.Add(new(aspect.Genre, aspect.ThemeId));
                break;
            case FilmAnalysisAspectType.ScenarioCardGenre:
                Knowledge.ScenarioCardGenres!.Add(new(aspect.ScenarioCardId, aspect.Genre));
                break;
            case FilmAnalysisAspectType.ScenarioCardStage:
                Knowledge.ScenarioCardStages!.Add(new(aspect.ScenarioCardId, aspect.ScenarioStage));
                break;
        }
    }
}
