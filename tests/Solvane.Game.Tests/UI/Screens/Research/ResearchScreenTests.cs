/*
 * Drives the research screen by clicks to check which programs a post may start, what they cost,
 * and what happens until the research ends. A settings override supplies a small set of programs,
 * and the constructor founds the company, adds research points and closes the screens that are up.
 * Open shows the screen for one post, and the Listed, Button and Model helpers read its present
 * state. One test walks through the tabs with plenty of money, so only the post can forbid a
 * start; the other limits the money, pays, and runs the weeks until the notice comes.
 */
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Actions;
using Solvane.Features.Money;
using Solvane.Features.Research;
using Solvane.Features.ResearchPoints;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.UI.Screens.Research;
using Solvane.UI.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.Research;

/// <summary>The research screen through the real screen stack over a founded company, driven by clicks.</summary>
public sealed class ResearchScreenTests : IDisposable
{
    // The producer researches the general and actor programs, the cinematographer the actor ones too, the editor
    // the atmosphere ones; everything is of level 1, so all of it is visible at once.
    private const string Settings = """
        {
          "ResearchesCsv": null,
          "ResearchConfig": {
            "AllowedCategories": { "Producer": [ "General", "Actor" ], "Editor": [ "Atmosphere" ], "Cinematographer": [ "Actor" ] },
            "UnlockRules": [ { "RequiredEpoch": 1, "RequiredStudioLevel": 1, "ResearchLevel": 1 } ],
            "DistributionResearchPrograms": {
              "tv_rights": { "UnlockDistributionType": "TV", "Category": "General", "ResearchPointsCost": 50, "MoneyCost": 20000, "Level": 1 }
            },
            "ThemeResearchPrograms": {
              "new_themes": { "Category": "Actor", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 1 }
            },
            "ScenarioCardResearchPrograms": {
              "new_cards": { "Category": "Atmosphere", "ResearchPointsCost": 10, "MoneyCost": 5000, "Level": 1 }
            },
            "MovieCreationFeatureResearchPrograms": {
              "backdrops": { "UnlockCreationFeatureId": "acting_coach", "Category": "General", "ResearchPointsCost": 30, "MoneyCost": 10000, "Level": 1 }
            }
          }
        }
        """;

    /// <summary>
    /// The start in 1955 lies after the beginning of epoch 1 in 1950, which the unlock rule asks
    /// for. The 100000 in money covers the dearest program, at 20000.
    /// </summary>
    private readonly StaffTestGame _staff = new(start: (1955, 0, 0), money: 100000, moreSettings: new Dictionary<string, string>
    {
        ["ResearchSettingsInstaller"] = Settings,
        [TestSettings.EpochsSettings] = TestSettings.Epochs(("1", (1950, 0, 0))),
    });

    public ResearchScreenTests()
    {
        _staff.Found();
        // Two hundred points are more than any program here costs, so points are not what blocks a
        // start in these tests.
        Game.Resolve<ResearchPointsService>().Add(200);
        Game.Host.Screens.CloseAllTabs();
        Game.Host.RunFrames(3);
    }

    private CompanyTestGame Game => _staff.Game;

    private SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

    /// <summary>
    /// Looked up anew at each access, so it must be used while the research screen exists; the
    /// properties built on it share that condition.
    /// </summary>
    private ResearchView View => Root.Find("Research")!.GetComponent<ResearchView>()!;

    private ResearchViewModel Model => View.VM!;

    /// <summary>
    /// Ids in the order of the buttons, for the picked tab alone.
    /// </summary>
    private List<string?> Listed => View.ProgramsManager.CurrentButtons.Select(b => b.Id).ToList();

    public void Dispose() => _staff.Dispose();

    /// <summary>
    /// The post decides whose research this is: it picks the opening tab and is compared with the
    /// posts allowed for a category.
    /// </summary>
    private void Open(EmployeeSpecialization post)
    {
        Game.Host.Screens.Open(ScreenIds.Research, new ResearchParams(post), null);
        Game.Host.RunFrames(10);
    }

    private void Click(string path) => Game.Host.Input.Click(Root, path);

    /// <summary>
    /// Throws when the picked tab does not list the program, so a test must have the right tab open
    /// first.
    /// </summary>
    private ResearchProgramButton Button(string id) => View.ProgramsManager.CurrentButtons.Single(b => b.Id == id);

    [Fact]
    public void Tabs_list_their_programs_name_the_post_they_need_and_keep_or_reset_the_choice()
    {
        Open(EmployeeSpecialization.Producer);

        // It opens on the general tab, its first program chosen; only the producer may research it.
        Assert.Equal([ResearchProgramCategory.General], Model.PickedCategories.CurrentValue);
        // Both general programs come from different sections of the settings, distribution before
        // creation features, and share one list.
        Assert.Equal(["tv_rights", "backdrops"], Listed);
        Assert.Equal("tv_rights", Model.PickedResearchProgramId.CurrentValue);
        Assert.True(Button("tv_rights").SelectableBackplate.IsSelected);
        Assert.Equal("Researched by: Producer", View.RequiredSpecializationLse!.Label!.Text);
        // The screen was opened for the producer, the post this tab needs, so the line is not in
        // the warning colour.
        Assert.NotEqual(UiStyle.Danger, View.RequiredSpecializationLse.Label.Color);
        Assert.Equal("Programs: General", View.CategoriesLse.Label!.Text);
        Assert.True(View.StartButtonLook.IsShownEnabled);

        // Choosing the second program first makes the next tab change meaningful: the old choice
        // is not in the new list and has to be replaced.
        Game.Host.Input.Click(Button("backdrops").SceneObject);
        Assert.Equal("backdrops", Model.PickedResearchProgramId.CurrentValue);

        // Two posts may research the actors' programs: no post named; the choice moves to the new tab's first.
        Click("Research/Window/Content/Tabs/Actor");
        Assert.Equal(["new_themes"], Listed);
        Assert.Equal("new_themes", Model.PickedResearchProgramId.CurrentValue);
        Assert.False(View.RequiredSpecializationLse.SceneObject.ActiveSelf);

        // The editor's tab: named in the warning colour, and the producer cannot start it.
        Click("Research/Window/Content/Tabs/Atmosphere");
        Assert.Equal(["new_cards"], Listed);
        Assert.Equal(UiStyle.Danger, View.RequiredSpecializationLse.Label.Color);
        Assert.False(View.StartButtonLook.IsShownEnabled);
        // Pressing the disabled button must do nothing; a start that went through would close the
        // screen.
        Click("Research/Window/Buttons/Start");
        Assert.Equal(ScreenIds.Research, Game.Host.Screens.TopScreen!.Def.Id);

        // A tab with nothing visible: no buttons, no choice, no start.
        Click("Research/Window/Content/Tabs/VFX");
        Assert.Empty(Listed);
        Assert.Equal(string.Empty, Model.PickedResearchProgramId.CurrentValue);
        Assert.False(View.StartButtonLook.IsShownEnabled);
    }

    [Fact]
    public void A_program_the_studio_cannot_pay_is_refused_and_its_price_turns_back_when_the_money_comes_then_it_runs_to_its_notice()
    {
        // 15000 lies between the two general prices: enough for backdrops at 10000, too little for
        // tv_rights at 20000.
        Game.SetMoney(15000);
        Open(EmployeeSpecialization.Producer);
        // Taken from the program that can be paid, as the sample of a normal price colour to
        // compare with later.
        var ownColour = Button("backdrops").MoneyCostLse.Label!.Color;

        Assert.Equal(UiStyle.Danger, Button("tv_rights").MoneyCostLse.Label!.Color);
        // Money and points are judged apart: 200 points cover the 50 needed, so this price stays
        // normal while the other one warns.
        Assert.NotEqual(UiStyle.Danger, Button("tv_rights").ResearchPointsCostLse.Label!.Color);
        Assert.False(View.StartButtonLook.IsShownEnabled);
        Click("Research/Window/Buttons/Start");
        Assert.Equal(ScreenIds.Research, Game.Host.Screens.TopScreen!.Def.Id);
        // The unchanged balance shows that the refused press took nothing.
        Assert.Equal(15000, Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);

        // The money arrives while the screen is open: the price and the start follow at once.
        Game.SetMoney(60000);
        // A single frame is enough for the prices and the button to follow, without reopening the
        // screen or choosing again.
        Game.Host.RunFrames(1);
        Assert.Equal(ownColour, Button("tv_rights").MoneyCostLse.Label!.Color);
        Assert.True(View.StartButtonLook.IsShownEnabled);
        Assert.Equal("tv_rights", Model.PickedResearchProgramId.CurrentValue);

        Click("Research/Window/Buttons/Start");
        Game.Host.RunFrames(10);
        Assert.NotEqual(ScreenIds.Research, Game.Host.Screens.TopScreen!.Def.Id);
        // The start pays both prices in full at once: 60000 - 20000 = 40000 in money, and 200 - 50
        // = 150 points.
        Assert.Equal(40000, Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(150, Game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value);
        Assert.Equal("tv_rights", Assert.IsType<ResearchEmployeeAction>(_staff.Employee(EmployeeSpecialization.Producer).CurrentAction).ResearchId);

        // Recording begins before the weeks pass, because the notice is opened during them. Other
        // screens may open too, so the signals are filtered by parameter type before Single is
        // applied.
        var notices = Game.Record<Solvane.UI.Core.OpenScreenSignal>();
        Game.Weeks(EmployeesService.ActionDurationWeeks);
        Game.Host.RunFrames(10);
        var notice = Assert.IsType<ResearchEndedToastParams>(Assert.Single(notices.Select(s => s.ScreenParams).OfType<ResearchEndedToastParams>()));
        // Comparing by reference proves that the screen on top is this very notice and not another
        // of the same kind.
        Assert.Same(notice, ((Solvane.UI.Core.ScreenViewModelBase)Game.Host.Screens.TopScreen!.ViewModel).ScreenParams.CurrentValue);
        // Once the research has ended, the producer is free for a new action.
        Assert.Null(_staff.Employee(EmployeeSpecialization.Producer).CurrentAction);
    }
}
