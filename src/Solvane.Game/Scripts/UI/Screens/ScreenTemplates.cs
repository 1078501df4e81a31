/*
 * Lists the screen templates and puts their build functions into a registry under their resource
 * paths. RegisterAll creates the list, sends each template through Register, and then has the
 * studio's room templates registered. Register leaves a taken path alone, so the first
 * registration wins and RegisterAll can run again on the same registry. Registering builds no
 * screen: the registry only receives a delegate that makes the scene object under a given parent.
 */
using Solvane.Engine.Runtime;
using Solvane.UI.Components;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Screens.EmployeeHiringCandidates;
using Solvane.UI.Screens.EmployeeStudy;
using Solvane.UI.Screens.FilmAnalysis;
using Solvane.UI.Screens.InfinityToast;
using Solvane.UI.Screens.LoadGame;
using Solvane.UI.Screens.MainMenu;
using Solvane.UI.Screens.Oscars;
using Solvane.UI.Screens.Research;
using Solvane.UI.Screens.MovieCreation.ActorsScreen;
using Solvane.UI.Screens.MovieCreation.ActorsSelectionScreen;
using Solvane.UI.Screens.MovieCreation.ConceptScreen;
using Solvane.UI.Screens.MovieCreation.ExperienceScreen;
using Solvane.UI.Screens.MovieCreation.GenreScreen;
using Solvane.UI.Screens.MovieCreation.PreProductionScreen;
using Solvane.UI.Screens.MovieCreation.ScenarioScreen;
using Solvane.UI.Screens.MovieCreation.ThemeScreen;
using Solvane.UI.Screens.Marketing;
using Solvane.UI.Screens.MovieDistribution;
using Solvane.UI.Screens.MovieHistory;
using Solvane.UI.Screens.MovieRating;
using Solvane.UI.Screens.MovieSequel;
using Solvane.UI.Screens.Settings;
using Solvane.UI.Screens.Studio;
using Solvane.UI.Screens.TestActorCard;
using Solvane.UI.Screens.TestBase;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens;

/// <summary>The one list of the game's screen templates; "screens.json" names them by path. A new screen's template goes here.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Each call makes new template objects. ToastTemplate appears three times with different
    /// looks; each entry needs a ResourcePath of its own, since Register would skip a later one
    /// with the same path.
    /// </summary>
    public static IReadOnlyList<ScreenTemplate> Create(UiResources resources) =>
    [
        new ToastTemplate(resources, ToastLook.Message),
        new ToastTemplate(resources, ToastLook.Picture),
        new ToastTemplate(resources, ToastLook.Question),
        new InfinityToastTemplate(resources),
        new TestBaseScreenTemplate(),
        new TestActorCardTemplate(resources),
        new MainMenuTemplate(resources),
        new LoadGameTemplate(resources),
        new CreateCompanyTemplate(resources),
        new SettingsTemplate(resources),
        new StudioTemplate(resources),
        new OscarsTemplate(resources),
        new ResearchTemplate(resources),
        new EmployeeStudyTemplate(resources),
        new FilmAnalysisTemplate(resources),
        new EmployeeHiringTemplate(resources),
        new EmployeeHiringCandidatesTemplate(resources),
        new MovieCreationConceptTemplate(resources),
        new MovieCreationThemeTemplate(resources),
        new MovieCreationGenreTemplate(resources),
        new MovieCreationScenarioTemplate(resources),
        new MovieCreationActorsTemplate(resources),
        new MovieCreationActorsSelectionTemplate(resources),
        new MovieCreationPreProductionTemplate(resources),
        new MovieCreationExperienceTemplate(resources),
        new MovieReviewsTemplate(resources),
        new MovieDistributionTemplate(resources),
        new MarketingTemplate(resources),
        new MovieHistoryTemplate(resources),
        new MovieSequelTemplate(resources),
    ];

    /// <summary>Registers every template, and the layers of the studio's rooms, whose path is still free (a second game scene of the same run finds them there).</summary>
    public static void RegisterAll(TemplateRegistry templates, UiResources resources)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(resources);
        // The delegate is bound to its template, so the template and the resources it was given
        // stay alive as long as the registry holds it. On a repeated call with the same paths the
        // new templates are not registered, and the earlier ones with their earlier resources
        // remain in use.
        foreach (var template in Create(resources))
            Register(templates, template.ResourcePath, template.Build);
        // Runs after the screens, so their paths are already taken when the rooms are registered.
        StudioRoomTemplates.RegisterAll(templates, resources);
    }

    /// <summary>Registers a template unless the path is taken.</summary>
    public static void Register(TemplateRegistry templates, string path, Func<SceneObject, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // The check comes first so that a path registered earlier keeps its build function. A
        // caller is not told whether its own was taken; one that needs to know must ask Contains
        // beforehand.
        if (!templates.Contains(path))
            templates.Register(path, build);
    }
}
