using R3;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.Game.Tests.Features.Employees.Study;
using Solvane.UI.Screens.EmployeeStudy;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.EmployeeStudy;

/// <summary>
/// The study screen through the real screen stack over a founded company of 1976, driven by clicks, with the study
/// programs of the service's tests: the editor's books, two practices, courses for level 3 and a certification.
/// </summary>
public sealed class EmployeeStudyScreenTests : IDisposable
{
    private const string Toggles = "EmployeeStudy/Window/Content/Sides/Programs/Categories/";

    private readonly StaffTestGame _staff = new(EmployeesTestSettings.WithStudy(EmployeesStudyServiceTests.Study), moreSettings: new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1976, 0, 0), money: 100000, researchPoints: 200, studioLevel: 2),
    });

    public EmployeeStudyScreenTests()
    {
        _staff.Found();
        Editor.Level = 1;
        Editor.Speed = 60;
        Editor.Mastery = 12;
        Game.Host.Screens.CloseAllTabs();
        Game.Host.RunFrames(3);
    }

    private CompanyTestGame Game => _staff.Game;

    private EmployeeModel Editor => _staff.Employee(EmployeeSpecialization.Editor);

    private SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

    private EmployeeStudyView View => Root.Find("EmployeeStudy")!.GetComponent<EmployeeStudyView>()!;

    private EmployeeStudyViewModel Model => View.VM!;

    private List<string?> Listed => View.ProgramsManager.CurrentButtons.Select(b => b.Id).ToList();

    public void Dispose() => _staff.Dispose();

    private void Click(string path) => Game.Host.Input.Click(Root, path);

    private EmployeeStudyProgramButton Button(string id) => View.ProgramsManager.CurrentButtons.Single(b => b.Id == id);

    [Fact]
    public void The_open_tiers_list_highest_first_toggles_narrow_the_list_and_a_trained_out_program_cannot_start()
    {
        Game.Host.Screens.Open(ScreenIds.EmployeeStudy, new EmployeeStudyParams(EmployeeSpecialization.Editor), null);
        Game.Host.RunFrames(10);

        // Courses need level 3, so their toggle is hidden; with none picked every open tier is listed, highest first.
        Assert.False(Root.Find(Toggles + "Courses")!.ActiveSelf);
        Assert.Equal(["editor_certification_speed", "editor_practice_research", "editor_practice_speed", "editor_textbooks_mastery"], Listed);
        Assert.Equal("editor_certification_speed", Model.PickedStudyProgramId.CurrentValue);
        Assert.Equal("Programs of study", View.CategoriesLse.Label!.Text);
        Assert.True(View.StartStudyButtonLook.IsShownEnabled);
        Assert.Equal("12", View.CurrentEmployeeCard.MasteryValue.Text);

        // Each pick rebuilds the list once, with every program of the new list at once.
        var publications = 0;
        using var counting = Model.AvailableStudyPrograms.Skip(1).Subscribe(_ => publications++);
        Click(Toggles + "Textbooks");
        Assert.Equal(1, publications);
        Assert.Equal(["editor_textbooks_mastery"], Listed);
        Assert.Equal("editor_textbooks_mastery", Model.PickedStudyProgramId.CurrentValue);
        Assert.Equal("Programs of textbooks", View.CategoriesLse.Label!.Text);

        // A second tier: both listed in the fixed order, the choice kept and outlined again.
        Click(Toggles + "Practice");
        Assert.Equal(["editor_practice_research", "editor_practice_speed", "editor_textbooks_mastery"], Listed);
        Assert.Equal("editor_textbooks_mastery", Model.PickedStudyProgramId.CurrentValue);
        Assert.True(Button("editor_textbooks_mastery").SelectableBackplate.IsSelected);
        Assert.Equal("Programs of study", View.CategoriesLse.Label!.Text);

        // His speed is at the practice limit: the program says so in its colour and cannot start.
        var speed = Button("editor_practice_speed");
        Assert.Equal("Nothing left to learn", speed.CharacteristicLse.Label!.Text);
        Assert.Equal(speed.LimitReachedColor, speed.CharacteristicLse.Label.Color);
        Assert.NotEqual(speed.LimitReachedColor, Button("editor_practice_research").CharacteristicLse.Label!.Color);
        Game.Host.Input.Click(speed.SceneObject);
        Assert.False(View.StartStudyButtonLook.IsShownEnabled);
        Click("EmployeeStudy/Window/Buttons/Start");
        Assert.Equal(ScreenIds.EmployeeStudy, Game.Host.Screens.TopScreen!.Def.Id);

        // Unpicking both returns to every open tier.
        Click(Toggles + "Textbooks");
        Click(Toggles + "Practice");
        Assert.Equal(4, Listed.Count);
    }

    [Fact]
    public void A_started_program_is_paid_closes_the_screen_and_pays_its_reward_six_weeks_on()
    {
        Game.Host.Screens.Open(ScreenIds.EmployeeStudy, new EmployeeStudyParams(EmployeeSpecialization.Editor), null);
        Game.Host.RunFrames(10);
        Click(Toggles + "Textbooks");
        Click("EmployeeStudy/Window/Buttons/Start");
        Game.Host.RunFrames(10);

        Assert.NotEqual(ScreenIds.EmployeeStudy, Game.Host.Screens.TopScreen!.Def.Id);
        Assert.Equal("editor_textbooks_mastery", Assert.IsType<StudyEmployeeAction>(Editor.CurrentAction).ProgramId);
        Assert.Equal(99000, Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(190, Game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value);

        Game.Weeks(EmployeesService.ActionDurationWeeks);
        Assert.Null(Editor.CurrentAction);
        Assert.Equal(13, Editor.Mastery);
    }
}
