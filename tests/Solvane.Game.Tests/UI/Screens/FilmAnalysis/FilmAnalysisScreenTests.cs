/*
 * Drives the film analysis screen with clicks and frames over a company whose history holds three
 * movies. The constructor founds and loads the company, files the movies and closes the open tabs,
 * so each test opens the screen itself. The helper properties search the scene on every access and
 * need the screen to be open. One test follows a picked movie from its card through the editor's
 * action to the toast with the hints. The other opens the screen without parameters and checks
 * that nobody is sent to work.
 */
using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Features.Actors;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.FilmAnalysis;
using Solvane.Features.GameDate;
using Solvane.Features.Movie;
using Solvane.Features.Oscars;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Core;
using Solvane.UI.Screens.FilmAnalysis;
using Solvane.UI.Screens.Toast;
using Solvane.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.FilmAnalysis;

/// <summary>The film analysis screen through the real screen stack over a company with three released movies.</summary>
public sealed class FilmAnalysisScreenTests : IDisposable
{
    private readonly CompanyTestGame _game = new();
    private readonly MovieModel _old = MovieFixtures.Released(1);
    private readonly MovieModel _newest = MovieFixtures.Released(2);
    private readonly MovieModel _middle = MovieFixtures.Released(3);

    public FilmAnalysisScreenTests()
    {
        var company = _game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Ann", EmployeeGender.Female, null);
        _game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        var movies = _game.Resolve<MovieService>();
        // The star must come from the loaded company's roster, so this can only run after the
        // load. Empty places and actors without an id are skipped, because the cast stores ids.
        var star = _game.Resolve<ActorsService>().CurrentActors.CurrentValue!.Actors.First(a => a?.Id is not null)!;
        // The middle one's cast: a roster actor and one who has left it.
        _middle.Actors = [new SerializedGuid(star.Id!.Value), new SerializedGuid(Guid.NewGuid())];
        // The dates are filed as 1951, 1955, 1953, so neither the filing order nor its reverse
        // gives the expected 1955, 1953, 1951. Only sorting by date does.
        MovieFixtures.InHistory(movies, _old, new GameDateModel(1951, 2, 0));
        MovieFixtures.InHistory(movies, _newest, new GameDateModel(1955, 0, 0));
        MovieFixtures.InHistory(movies, _middle, new GameDateModel(1953, 6, 1));
        _game.Host.RunFrames(10);
        _game.Host.Screens.CloseAllTabs();
        _game.Host.RunFrames(3);
    }

    private SceneObject Root => _game.Host.App.GameScene!.ScreensRoot!;

    /// <summary>
    /// Looked up afresh each time, and the forced non-null makes it throw when the screen is not
    /// open.
    /// </summary>
    private FilmAnalysisView View => Root.Find("FilmAnalysis")!.GetComponent<FilmAnalysisView>()!;

    private FilmAnalysisViewModel Model => View.VM!;

    public void Dispose() => _game.Dispose();

    private void Open(EmployeeSpecialization post)
    {
        _game.Host.Screens.Open(ScreenIds.FilmAnalysis, new FilmAnalysisParams(post), null);
        _game.Host.RunFrames(10);
    }

    [Fact]
    public void The_movies_are_listed_newest_first_a_picked_card_stays_chosen_and_an_analysis_shows_its_hints_six_weeks_on()
    {
        Open(EmployeeSpecialization.Editor);

        Assert.Equal([_newest.Id!.Value, _middle.Id!.Value, _old.Id!.Value], Model.Movies.CurrentValue!.Select(m => m.MovieId));
        // The newest movie is already chosen before any click, so the click on the middle one
        // below is a real change of choice.
        Assert.Equal(_newest.Id!.Value, Model.SelectedMovieId.CurrentValue);
        Assert.Equal(1955, Model.Movies.CurrentValue![0].Card.year);
        // A cast member who left the roster is left out of the card.
        Assert.Single(Model.Movies.CurrentValue![1].Card.actors!);

        _game.Host.Input.Click(View.Cards[_middle.Id!.Value].SceneObject);
        Assert.Equal(_middle.Id!.Value, Model.SelectedMovieId.CurrentValue);
        Assert.True(View.Cards[_middle.Id!.Value].SceneObject.GetComponent<Solvane.UI.MonoUtils.UISelectableBackplate>()!.IsSelected);
        Assert.False(View.Cards[_newest.Id!.Value].SceneObject.GetComponent<Solvane.UI.MonoUtils.UISelectableBackplate>()!.IsSelected);

        // The awards change while the screen is open: the list is made again and the choice stays.
        var before = View.Cards[_middle.Id!.Value];
        _game.Resolve<OscarsService>().NotifyChanged();
        _game.Host.RunFrames(1);
        Assert.NotSame(before, View.Cards[_middle.Id!.Value]);
        Assert.Equal(_middle.Id!.Value, Model.SelectedMovieId.CurrentValue);
        Assert.True(View.Cards[_middle.Id!.Value].SceneObject.GetComponent<Solvane.UI.MonoUtils.UISelectableBackplate>()!.IsSelected);

        // Recording has to start before the click, because the toast with the hints is announced
        // only weeks later and other screens may open in between.
        var screens = _game.Record<OpenScreenSignal>();
        _game.Host.Input.Click(Root, "FilmAnalysis/Window/Buttons/Apply");
        _game.Host.RunFrames(10);
        Assert.NotEqual(ScreenIds.FilmAnalysis, _game.Host.Screens.TopScreen!.Def.Id);
        // The post passed when opening decides who gets the work: the editor holds the analysis
        // action, and the movie is not yet reported on.
        Assert.IsType<FilmAnalysisEmployeeAction>(_game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.GetEmployee(EmployeeSpecialization.Editor)!.CurrentAction);

        _game.Weeks(EmployeesService.ActionDurationWeeks);
        _game.Host.RunFrames(10);
        // Signals of other screens are filtered out by parameter type, and a second result toast
        // would fail here.
        var hints = Assert.Single(screens.Select(s => s.ScreenParams).OfType<FilmAnalysisResultToastParams>());
        // Comparing the instance ties the announced toast to the one actually on top.
        Assert.Same(hints, ((ScreenViewModelBase)_game.Host.Screens.TopScreen!.ViewModel).ScreenParams.CurrentValue);
        Assert.True(_game.Resolve<FilmAnalysisService>().IsMovieAnalyzed(_middle.Id!.Value));
    }

    [Fact]
    public void Without_a_post_to_send_the_apply_does_nothing_and_the_screen_stays_open()
    {
        // Null parameters mean no post is named. The list must still fill with all three movies,
        // so the refusal below cannot come from an empty list.
        _game.Host.Screens.Open(ScreenIds.FilmAnalysis, null, null);
        _game.Host.RunFrames(10);
        Assert.Equal(3, Model.Movies.CurrentValue!.Count);
        _game.Host.Input.Click(Root, "FilmAnalysis/Window/Buttons/Apply");
        _game.Host.RunFrames(5);
        Assert.Equal(ScreenIds.FilmAnalysis, _game.Host.Screens.TopScreen!.Def.Id);
        // Checking every employee, not just the editor, shows that no other post was picked as a
        // fallback.
        Assert.All(_game.Resolve<EmployeesService>().CurrentEmployees.CurrentValue!.Employees, e => Assert.Null(e!.CurrentAction));
    }
}
