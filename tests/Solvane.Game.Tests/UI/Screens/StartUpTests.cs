/*
 * Checks which way the game goes when it starts: on from a company's slot, or into the first
 * launch. Two tests first play a short run whose data directory ends up with a slot that no
 * company owns, then start a second game over the same directory. The analytics tests bind a
 * recorder in place of the real service and read the events it collected.
 */
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Features.Analytics;
using Solvane.Features.Employees;
using Solvane.Game.Tests.Analytics.Kit;
using Solvane.Utils;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class StartUpTests
{
    /// <summary>
    /// Binds the test's own recorder, so the events the game reports can be read from outside the
    /// container.
    /// </summary>
    private sealed class RecordingInstaller(RecordingAnalytics analytics) : Installer
    {
        public override void InstallBindings() => Container.Bind<IAnalytics>().FromInstance(analytics);
    }

    /// <summary>A first run that founds one company and leaves behind, newest of all, a slot that no company owns.</summary>
    private static (string Data, Guid OwnedSlot) RunWithOrphanSlot(bool foundCompany)
    {
        using var game = new ShellGame();
        var owned = Guid.Empty;
        if (foundCompany)
        {
            // The company's autosave id is the slot the next run should pick. Without a company
            // the id stays Guid.Empty.
            var company = game.Resolve<CompanyCreatorService>().CreateNewCompany("Aurora", "Director", EmployeeGender.Male, null);
            owned = company.AutoSave!.Value;
        }

        // An hour passes so that the orphan slot is dated later than the company's own; otherwise
        // picking the newest slot would already give the right one.
        game.Host.Clock.Advance(TimeSpan.FromHours(1));
        game.Resolve<GameSavesStorageHandler>().AddNewSave(new GameSaveModel
        {
            Id = new SerializedGuid(Guid.NewGuid()),
            Date = new SerializedDateTime(game.Host.Clock.Now),
        });
        // Quit disposes the game but keeps its files. The using disposes the game a second time on
        // the way out, which the host has to bear.
        return (game.Quit(), owned);
    }

    [Fact]
    public void A_newest_slot_that_no_company_owns_is_skipped_for_the_newest_owned_one()
    {
        var (data, owned) = RunWithOrphanSlot(foundCompany: true);
        using var game = new ShellGame(data);

        Assert.Equal(owned, game.Resolve<CompanyService>().CurrentCompany?.AutoSave?.Value);
        Assert.Equal("Studio", game.Stack[0]);
        Assert.Contains(game.Host.Log.OfLevel(LogLevel.Warning), e => e.Message.Contains("no company owns it", StringComparison.Ordinal));
    }

    [Fact]
    public void Slots_without_any_owner_take_the_first_launch_path_without_reporting_a_first_launch()
    {
        var (data, _) = RunWithOrphanSlot(foundCompany: false);
        var analytics = new RecordingAnalytics();
        // The recorder goes in through the constructor because ShellGame starts the game there;
        // bound later, it would miss the start-up events.
        using var game = new ShellGame(data, [new RecordingInstaller(analytics)]);

        Assert.Equal(["Toast", "TextApplyDialogueToast"], game.Stack);
        Assert.Null(game.Resolve<CompanyService>().CurrentCompany);
        Assert.DoesNotContain(analytics.Events, e => e.Name == "first_launch_shown");
    }

    [Fact]
    public void A_true_first_launch_reports_itself_and_the_ready_game_once()
    {
        var analytics = new RecordingAnalytics();
        using var game = new ShellGame(extraInstallers: [new RecordingInstaller(analytics)]);

        var shown = analytics.Single("first_launch_shown");
        Assert.Equal(("en", "fallback"), ((string?)shown["locale_resolved"], (string?)shown["locale_source"]));
        Assert.Equal("app_boot", analytics.Single("load_completed")["phase"]);

        FirstLaunchTests.OpenCompanyCreation(game);
        game.TypeInto("CreateCompany/Window/Content/Form/CompanyName/Input", "Aurora");
        game.TypeInto("CreateCompany/Window/Content/Form/AvatarName/Input", "Ann");
        game.Click("CreateCompany/Window/Buttons/Found");
        var created = analytics.Single("company_created");
        // The event carries the lengths of the typed names: "Aurora" gives 6 and "Ann" gives 3.
        Assert.Equal(("first_launch", true, 6, 3), ((string?)created["source"], (bool?)created["is_first_company"], (int?)created["name_length"], (int?)created["director_name_length"]));
    }
}
