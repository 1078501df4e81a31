using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie.Making;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.MovieCreation;

/// <summary>
/// A founded company on the hub, driven through the test input by the paths a player's clicks take, with the calendar
/// run by the movie maker's frames while the hub is on top.
/// </summary>
internal sealed class MovieWizard : IDisposable
{
    public const string Concept = ScreenIds.FilmCreation_Concept;
    public const string Scenario = ScreenIds.FilmCreation_Concept_Scenario;
    public const string Actors = ScreenIds.FilmCreation_Concept_Actors;
    public const string ActorsSelect = ScreenIds.FilmCreation_Concept_ActorsSelect;
    public const string PreProduction = ScreenIds.FilmCreation_PreProduction;
    public const string Exp = ScreenIds.FilmCreation_Exp;

    /// <param name="tutorials">Let the tutorials show their messages over the wizard's screens.</param>
    public MovieWizard(IReadOnlyDictionary<string, string>? settings = null, bool tutorials = false)
    {
        Game = new CompanyTestGame(settings, tutorials: tutorials);
        var company = Game.Resolve<CompanyCreatorService>().CreateNewCompany("Northlight", "Ann", EmployeeGender.Female, null);
        Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        Game.Host.Screens.CloseAllTabs();
        Frames(3);
        Maker = new MovieMaker(Game);
    }

    public CompanyTestGame Game { get; }

    public MovieMaker Maker { get; }

    public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

    public string? Top => Game.Host.Screens.TopScreen?.Def.Id;

    public IReadOnlyList<string> Stack => Game.Host.Screens.OpenScreens.Select(s => s.Def.Id).ToList();

    public long Money => Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    public MovieCreationModel? Current => Game.Resolve<MovieCreationService>().CurrentMovie.CurrentValue;

    public T View<T>(string screen)
        where T : Component => Root.Find(screen)!.GetComponent<T>()!;

    public void Frames(int count) => Game.Host.RunFrames(count);

    public void Click(string path)
    {
        Game.Host.Input.Click(Root, path);
        // Long enough for a replaced pop-up to fade out and its successor to open.
        Frames(12);
    }

    public bool Reaches(string path) => Game.Host.Input.Reaches(Game.Host.Input.Find(Root, path));

    public void Type(string path, string text)
    {
        Click(path);
        Game.Host.Input.Type(text);
        Frames(1);
    }

    /// <summary>The hub's side menu, then its "new movie" entry.</summary>
    public void NewProject()
    {
        Click("Studio/EmptySpace");
        Frames(40);
        Click("Studio/Sidebar/Entry/Button");
        Frames(20);
    }

    /// <summary>A named drama with the first theme of the picker.</summary>
    public void FillConcept(string name = "The Long Night")
    {
        Type($"{Concept}/Window/Content/Form/Name/Input", name);
        Click($"{Concept}/Window/Content/Story/ThemeCard");
        Frames(20);
        Click($"{ScreenIds.FilmCreation_Concept_Theme}/Window/Content/Scroll/Viewport/Content/Card");
        Frames(20);
        Click($"{Concept}/Window/Content/Story/GenreCard");
        Frames(20);
        Click($"{ScreenIds.FilmCreation_Concept_Genre}/Window/Content/Scroll/Viewport/Content/Drama");
        Frames(20);
    }

    public void HandCard(int index) => Click($"{Scenario}/Window/Content/Scroll/Viewport/Content/Card[{index}]");

    public void Part(MovieScenarioStage stage) => Click($"{Scenario}/Window/Content/Stages/{stage}");

    /// <summary>Three different cards on the three parts.</summary>
    public void FillScenario()
    {
        HandCard(0);
        Part(MovieScenarioStage.Development);
        HandCard(1);
        Part(MovieScenarioStage.Culmination);
        HandCard(2);
    }

    /// <summary>Each slot gets the first candidate the selection offers.</summary>
    public void FillCast()
    {
        for (var slot = 0; slot < Current!.Movie!.Actors!.Count; slot++)
        {
            Click($"{Actors}/Window/Content/Cards/Card[{slot}]");
            Frames(20);
            Click($"{ActorsSelect}/Window/Content/Scroll/Viewport/Content/Card[0]");
            Click($"{ActorsSelect}/Window/Buttons/Cast");
            Frames(20);
        }
    }

    /// <summary>From the hub to a movie paid and in concept production.</summary>
    public void ToProduction()
    {
        NewProject();
        FillConcept();
        Click($"{Concept}/Window/Buttons/Next");
        Frames(20);
        FillScenario();
        Click($"{Scenario}/Window/Buttons/Next");
        Frames(20);
        FillCast();
        Click($"{Actors}/Window/Buttons/Next");
        Frames(20);
    }

    /// <summary>Through both shoots with the passes' defaults, until the movie waits for its experience (its screen not yet open).</summary>
    public void ToExperience()
    {
        ToProduction();
        WaitFor(MovieStage.PreProduction1);
        Click($"{PreProduction}/Window/Buttons/Start");
        WaitFor(MovieStage.PreProduction2);
        Click($"{PreProduction}/Window/Buttons/Start");
        Maker.WaitFor(MovieStage.Exp);
    }

    /// <summary>Runs the calendar on the hub until the movie waits at the stage, then lets its screen open.</summary>
    public void WaitFor(MovieStage stage)
    {
        Maker.WaitFor(stage);
        Frames(20);
    }

    /// <summary>Loads the company's automatic save, as the load list does; the hub reopens the step the movie waits at.</summary>
    public void Reload()
    {
        Game.Load(Game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value);
        Game.Host.Screens.CloseAllTabs();
        Frames(20);
    }

    public void Dispose() => Game.Dispose();
}
