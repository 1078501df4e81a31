/*
 * Founds a company through the real screens, closes the studio to reach the main menu, and checks
 * that its info bar shows the starting values and then follows the money and follower services.
 */
using Solvane.Engine.Ui;
using Solvane.Features.Followers;
using Solvane.Features.Money;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class CompanyInfoBarTests
{
    [Fact]
    public void The_menu_bar_shows_the_loaded_company_and_follows_its_money_and_fans_live()
    {
        using var game = new ShellGame();
        FirstLaunchTests.OpenCompanyCreation(game);
        game.TypeInto("CreateCompany/Window/Content/Form/CompanyName/Input", "Aurora");
        game.TypeInto("CreateCompany/Window/Content/Form/AvatarName/Input", "Ann");
        game.Click("CreateCompany/Window/Buttons/Found");
        game.Frames(5);
        game.Click("Studio/Close");
        game.Frames(5);
        // Reads the label afresh on each call, so the same helper serves before and after the
        // change.
        string Shown(string stat) => game.Find($"MainMenu/CompanyInfo/{stat}/Value").GetComponent<TextLabel>()!.Text;

        Assert.Equal(("Year 1950, month 1, week 1", "0", "150K"), (Shown("Date"), Shown("Fans"), Shown("Money")));

        game.Resolve<MoneyService>().Add(1_499);
        game.Resolve<FollowersService>().Add(12);
        game.Frames(1);

        // The balance becomes 150,000 + 1,499 = 151,499. The short form cuts off rather than
        // rounds, giving 151.4K and not 151.5K.
        Assert.Equal(("12", "151.4K"), (Shown("Fans"), Shown("Money")));
    }
}
