/*
 * Plays the game from founding a company through ten seconds on the hub, quits, and starts again
 * over the same files. The first run counts weeks passed and saves made while closing whatever
 * comes up over the hub. The second has to open on the hub in the week the first one ended with.
 */
using Solvane.Core.Company;
using Solvane.Engine.Container;
using Solvane.Features.GameDate;
using Solvane.UI.Screens.Studio;

namespace Solvane.Game.Tests.UI.Screens.Studio;

public sealed class StudioHubRunTests
{
    [Fact]
    public void Ten_seconds_on_the_hub_run_the_calendar_save_every_week_and_a_restart_goes_on_from_the_saved_week()
    {
        // Declared outside the using block because the second run needs both after the first game
        // is gone.
        string data;
        int weekAtQuit;
        using (var game = new ShellGame())
        {
            FirstLaunchTests.OpenCompanyCreation(game);
            game.TypeInto("CreateCompany/Window/Content/Form/CompanyName/Input", "Aurora");
            game.TypeInto("CreateCompany/Window/Content/Form/AvatarName/Input", "Ann");
            game.Click("CreateCompany/Window/Buttons/Found");
            game.Frames(5);
            Assert.Equal(["Studio"], game.Stack);
            Assert.NotNull(game.Find("Studio").GetComponent<StudioView>()!.SpawnedStudioUi);

            var calendar = game.Resolve<GameDateService>();
            var startWeek = calendar.CurrentDate.CurrentValue!.TotalWeek;
            // Listening starts only now, together with the start week, so saves made while
            // founding are not counted.
            var saves = new List<CompanySaveSignal>();
            game.Resolve<SignalBus>().Subscribe<CompanySaveSignal>(saves.Add);

            // The first stars' notices come up over the hub as the weeks pass; the player closes each at once.
            var notices = 0;
            // 600 frames at 60 a second are the ten seconds.
            for (var frame = 0; frame < 600; frame++)
            {
                game.Frames(1);
                if (game.Top == "Studio")
                    continue;
                notices++;
                // The calendar stands still under another screen, so leaving a notice open would
                // stop the weeks.
                game.Screens.CloseAllTabs();
            }

            weekAtQuit = calendar.CurrentDate.CurrentValue!.TotalWeek;
            Assert.InRange(weekAtQuit - startWeek, 3, 5);
            Assert.True(notices < 10, $"{notices} screens came up over the hub");
            Assert.Equal(weekAtQuit - startWeek, saves.Count);
            data = game.Quit();
        }

        // This run takes the folder away when it ends.
        using var again = new ShellGame(data);
        Assert.Equal("Studio", again.Stack[0]);
        Assert.Equal(weekAtQuit, again.Resolve<GameDateService>().CurrentDate.CurrentValue!.TotalWeek);
    }
}
