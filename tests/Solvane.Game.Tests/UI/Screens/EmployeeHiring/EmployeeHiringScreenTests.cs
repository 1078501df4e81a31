/*
 * Follows a hire from choosing a level, through the paid search, to picking or declining a
 * candidate. The constructor founds a company and clears the screen stack, and xUnit makes a new
 * instance for each test, so money, date and staff start the same every time. Tests open the
 * pop-up with OpenHiring, click by path under the game's screens root, and run frames so that
 * screens can change over. Outcomes are read from the top screen, the money, the employee in the
 * post and the recorded analytics.
 */
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Analytics;
using Solvane.Features.Employees;
using Solvane.Features.Money;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Employees;
using Solvane.UI.Screens.EmployeeHiring;
using Solvane.UI.Screens.EmployeeHiringCandidates;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.EmployeeHiring;

/// <summary>The hiring pop-up and the candidates screen through the real screen stack, driven by clicks.</summary>
public sealed class EmployeeHiringScreenTests : IDisposable
{
    // Levels 1 to 4 are open; 5 opens in 1951, 6 to 10 in 1960. The budget makes level n cost n × 10000.
    private readonly StaffTestGame _staff = new(
        EmployeesTestSettings.Employees(levelRules: [(5, 0, 1951), (6, 0, 1960), (7, 0, 1960), (8, 0, 1960), (9, 0, 1960), (10, 0, 1960)]),
        start: (1950, 11, 0),
        money: 100000);

    public EmployeeHiringScreenTests()
    {
        _staff.Found();
        // Founding leaves screens open, and they are closed so that the tests start from a known
        // stack.
        Game.Host.Screens.CloseAllTabs();
        Game.Host.RunFrames(3);
    }

    private CompanyTestGame Game => _staff.Game;

    private SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

    /// <summary>
    /// Looked up on every use, so it works only while the screen exists; take what is needed from
    /// it before an action that closes it.
    /// </summary>
    private EmployeeHiringView Hiring => Root.Find("EmployeeHiring")!.GetComponent<EmployeeHiringView>()!;

    private EmployeeHiringCandidatesView Candidates => Root.Find("EmployeeHiringCandidates")!.GetComponent<EmployeeHiringCandidatesView>()!;

    private long Money => Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value;

    private string Top => Game.Host.Screens.TopScreen!.Def.Id;

    public void Dispose() => _staff.Dispose();

    private void Click(string path) => Game.Host.Input.Click(Root, path);

    private void OpenHiring(EmployeeSpecialization post)
    {
        Game.Host.Screens.Open(ScreenIds.EmployeeHiring, new EmployeeHiringParams(post), null);
        // Lets the pop-up finish appearing before anything is read or clicked.
        Game.Host.RunFrames(20);
    }

    [Fact]
    public void The_slider_starts_at_the_highest_open_level_up_to_3_and_follows_locks_prices_money_and_the_new_year()
    {
        OpenHiring(EmployeeSpecialization.Editor);
        var model = Hiring.VM!;

        // Level 4 is open too, but the starting value is capped: the lesser of 4 and 3.
        Assert.Equal((1f, 10f, 3f), (Hiring.CostSlider.MinValue, Hiring.CostSlider.MaxValue, Hiring.CostSlider.Value));
        Assert.Equal("Editor", Hiring.SpecializationLse.Label!.Text);
        Assert.Equal("The search costs 30K", Hiring.HiringCostLse.Label!.Text);
        Assert.True(Hiring.ApplyButtonLook.IsShownEnabled);

        // The 100,000 in hand would cover level 5 at 50,000, so here it is the year that turns the
        // button off.
        Hiring.CostSlider.Value = 5;
        Assert.Equal("This level can be searched from 1951", Hiring.HiringCostLse.Label!.Text);
        Assert.False(Hiring.ApplyButtonLook.IsShownEnabled);

        // Open but dear: its price with the button off, and on again once the money is there.
        Hiring.CostSlider.Value = 4;
        Game.SetMoney(35000);
        Assert.Equal("The search costs 40K", Hiring.HiringCostLse.Label!.Text);
        Assert.False(Hiring.ApplyButtonLook.IsShownEnabled);
        // Clicking the switched-off button must neither spend money nor leave the pop-up.
        Click("EmployeeHiring/Window/Buttons/Search");
        Assert.Equal((ScreenIds.EmployeeHiring, 35000L), (Top, Money));
        Game.SetMoney(100000);
        Assert.True(Hiring.ApplyButtonLook.IsShownEnabled);

        // The new year opens level 5 while the screen is open.
        Hiring.CostSlider.Value = 5;
        // The start month 11 counts from 0, so it is the last of 1950, and four weeks carry the
        // date into 1951.
        Game.Weeks(4);
        // The new year keeps the level the player had picked and only refreshes its price and
        // button.
        Assert.Equal(5, model.HiringLevel.Value);
        Assert.Equal("The search costs 50K", Hiring.HiringCostLse.Label!.Text);
        Assert.True(Hiring.ApplyButtonLook.IsShownEnabled);
    }

    [Fact]
    public void A_paid_search_gives_way_to_the_candidates_and_the_second_one_replaces_the_holder_after_the_warning()
    {
        var before = _staff.Employee(EmployeeSpecialization.Editor);
        OpenHiring(EmployeeSpecialization.Editor);
        Click("EmployeeHiring/Window/Buttons/Search");
        Game.Host.RunFrames(20);

        // Level 3 costs 3 × 10,000, taken from 100,000 when the search starts, before any
        // candidate is chosen.
        Assert.Equal(70000, Money);
        Assert.Equal(ScreenIds.EmployeeHiringCandidates, Top);
        // The pop-up is closed, not merely covered by the candidates screen.
        Assert.DoesNotContain(ScreenIds.EmployeeHiring, Game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
        var model = Candidates.VM!;
        Assert.Same(before, model.CurrentEmployee.CurrentValue);
        // The first candidate is selected without a click, so the second must be clicked for the
        // choice to change.
        Assert.True(Candidates.Candidate01Selection.IsSelected);
        Assert.Equal(before.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), Candidates.CurrentEmployeeCard.LevelValue.Text);

        Game.Host.Input.Click(Candidates.Candidate02Button.SceneObject);
        Assert.Equal((false, true), (Candidates.Candidate01Selection.IsSelected, Candidates.Candidate02Selection.IsSelected));
        // Replace only brings up the warning; Deny returns to the candidates, and nobody is hired
        // until Apply.
        Click("EmployeeHiringCandidates/Window/Content/Candidates/Buttons/Replace");
        Assert.True(Candidates.ReplaceWarningScreen.ActiveSelf);
        Click("EmployeeHiringCandidates/Window/Content/Warning/Question/Buttons/Deny");
        Assert.True(Candidates.CandidatesScreen.ActiveSelf);
        Click("EmployeeHiringCandidates/Window/Content/Candidates/Buttons/Replace");
        // Read before Apply, because the candidates screen is gone once the hire goes through.
        var chosen = model.Candidate_02.CurrentValue!;
        Click("EmployeeHiringCandidates/Window/Content/Warning/Question/Buttons/Apply");
        Game.Host.RunFrames(20);

        Assert.Same(chosen, _staff.Employee(EmployeeSpecialization.Editor));
        Assert.NotNull(chosen.HireDate);
        Assert.DoesNotContain(ScreenIds.EmployeeHiringCandidates, Game.Host.Screens.OpenScreens.Select(s => s.Def.Id));
        // The reported index counts from 1, so the second candidate is 2.
        Assert.Equal(2, _staff.Analytics.Events.Single(e => e.Name == AnalyticsEvents.EmployeeHired)["candidate_index"]);
        // Closing after a hire must not also count as declining.
        Assert.DoesNotContain(_staff.Analytics.Events, e => e.Name == AnalyticsEvents.EmployeeCandidatesDeclined);
    }

    [Fact]
    public void Closing_the_candidates_keeps_the_holder_reports_declined_and_a_search_not_on_top_pays_nothing()
    {
        var before = _staff.Employee(EmployeeSpecialization.Editor);
        OpenHiring(EmployeeSpecialization.Editor);
        Click("EmployeeHiring/Window/Buttons/Search");
        Game.Host.RunFrames(20);
        Click("EmployeeHiringCandidates/Window/Close");
        Game.Host.RunFrames(20);

        Assert.Same(before, _staff.Employee(EmployeeSpecialization.Editor));
        Assert.Single(_staff.Analytics.Events, e => e.Name == AnalyticsEvents.EmployeeCandidatesDeclined);
        // Declining gives no refund: the 30,000 spent on the search stays spent.
        Assert.Equal(70000, Money);

        // A search run while another screen covers the pop-up would leave its candidates unseen: nothing is paid.
        OpenHiring(EmployeeSpecialization.Editor);
        // Taken while the pop-up is on top and held, so that the search can be run once another
        // screen covers it.
        var model = Hiring.VM!;
        Game.Host.Screens.Open(ScreenIds.TestScreen, null, null);
        Game.Host.RunFrames(5);
        // Called on the model directly, since the covered button is not there to click. Level 3 is
        // open and its 30,000 is affordable, so an unchanged 70,000 shows that being covered is
        // what stops the payment.
        model.Search(3);
        Assert.Equal((ScreenIds.TestScreen, 70000L), (Top, Money));
    }
}
