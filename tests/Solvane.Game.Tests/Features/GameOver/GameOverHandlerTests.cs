/*
 * Checks the two bankruptcy messages: a warning when money falls below zero and a game over when
 * debt reaches 200000. After a load the handler waits for the studio screen signal, so tests fire
 * it through StudioOpened before they move money; from then on, money changes and week steps
 * trigger the checks. Messages are read from the recorded open-screen signals, and a test presses
 * a button by calling the recorded Apply. That call matters, because an unpressed message holds
 * back the next one.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Money;
using Solvane.Features.Studio;
using Solvane.UI.Core;
using Solvane.UI.Screens.MainMenu;
using Solvane.UI.Screens.Toast;

namespace Solvane.Game.Tests.Features.GameOver;

public sealed class GameOverHandlerTests : IDisposable
{
    private const string Warning = "events/game_over_bankruptcy_warning_header";
    private const string GameOver = "events/game_over_bankruptcy_header";

    private readonly CompanyTestGame _game = new(new Dictionary<string, string>
    {
        [TestSettings.GameSettings] = TestSettings.Game((1950, 0, 0), money: 5000),
    });

    private readonly List<OpenScreenSignal> _opened;

    public GameOverHandlerTests()
    {
        _game.CreateAndLoad();
        // Recording starts after the load, so screens opened by loading are not in the list.
        _opened = _game.Record<OpenScreenSignal>();
    }

    private MoneyService Money => _game.Resolve<MoneyService>();

    /// <summary>
    /// Built anew at each read and limited to toasts, so the main menu signal is found in _opened
    /// only.
    /// </summary>
    private List<ToastRecord> Toasts => _opened.Where(s => s.ScreenId == "Toast").Select(ToastRecord.Of).ToList();

    public void Dispose() => _game.Dispose();

    private void StudioOpened() => _game.Bus.Fire(new StudioScreenOpenedSignal());

    [Fact]
    public void The_warning_comes_once_per_fall_below_zero()
    {
        StudioOpened();

        _game.SetMoney(-1000);
        var warning = Assert.Single(Toasts);
        // The warning's own Apply is put into the expected record because the delegate can't be
        // known beforehand; the comparison tests the other fields.
        Assert.Equal(new ToastRecord("Toast", Warning, "events/game_over_bankruptcy_warning_body", "events/game_over_continue", true, warning.Apply), warning);
        _game.SetMoney(-150000);
        warning.Apply!();
        _game.SetMoney(-160000);
        Assert.Single(Toasts);

        // Zero is enough to end the fall, so the next negative amount warns again.
        _game.SetMoney(0);
        _game.SetMoney(-10);
        Assert.Equal([Warning, Warning], Toasts.Select(t => t.Header));
    }

    [Fact]
    public void The_game_is_over_at_the_debt_limit_and_its_button_opens_the_main_menu_without_continue_or_save()
    {
        StudioOpened();
        _game.SetMoney(-150000);
        // The warning must be pressed first, or it would hold back the game over tested below.
        Toasts[0].Apply!();

        // One short of the limit; the limit itself, -200000, already ends the game.
        _game.SetMoney(-199999);
        Assert.Single(Toasts);
        _game.SetMoney(-200000);

        var gameOver = Toasts[^1];
        Assert.Equal(("Toast", GameOver, "events/game_over_bankruptcy_body", "events/game_over_main_menu", false),
            (gameOver.ScreenId, gameOver.Header, gameOver.Body, gameOver.Button, gameOver.CloseAfterApply));
        // Neither deeper debt nor another week repeats the message while its button is unpressed.
        _game.SetMoney(-250000);
        _game.Weeks(1);
        Assert.Equal(2, Toasts.Count);

        gameOver.Apply!();
        var menu = _opened[^1];
        Assert.Equal(("MainMenu", OpenScreenSignal.OpenType.Open), (menu.ScreenId, menu.Type));
        var flags = Assert.IsType<MainMenuParams>(menu.ScreenParams);
        Assert.Equal((false, false), (flags.CanContinue, flags.CanSave));

        // Pressed and still bankrupt: the next check shows it again.
        _game.Weeks(1);
        Assert.Equal([Warning, GameOver, GameOver], Toasts.Select(t => t.Header));
    }

    [Fact]
    public void An_open_warning_holds_the_game_over_back_until_its_button_is_pressed_and_the_next_date_step()
    {
        StudioOpened();
        _game.SetMoney(-100);
        _game.SetMoney(-250000);
        _game.Weeks(1);
        Assert.Equal([Warning], Toasts.Select(t => t.Header));

        Toasts[0].Apply!();
        // Pressing the button does not check the money again; the game over waits for the week
        // step that follows.
        Assert.Single(Toasts);
        _game.Weeks(1);

        Assert.Equal([Warning, GameOver], Toasts.Select(t => t.Header));
    }

    [Fact]
    public void After_a_switch_on_the_checks_wait_for_the_studio_screen()
    {
        StudioOpened();
        var company = _game.Resolve<Solvane.Core.Company.CompanyService>().CurrentCompany!;
        // Loading even the same slot puts the handler back to waiting, so the debt set below goes
        // unnoticed for now.
        _game.Load(company.AutoSave!.Value);

        _game.SetMoney(-300000);
        _game.Weeks(1);
        Assert.Empty(Toasts);

        StudioOpened();
        // Opening the studio checks at once, and with the debt already past the limit the game
        // over comes without a warning before it.
        Assert.Equal([GameOver], Toasts.Select(t => t.Header));
    }

    [Fact]
    public void Every_text_of_the_messages_is_in_the_shipped_tables()
    {
        StudioOpened();
        _game.SetMoney(-1);
        Toasts[0].Apply!();
        _game.SetMoney(-200000);
        _game.Resolve<Solvane.Features.Timeline.TimelineService>().FireSignal("game_ended");
        var localization = _game.Resolve<LocalizationSystem>();
        var keys = _opened.Select(s => (ToastParams)s.ScreenParams!)
            .SelectMany(p => p.ComponentParams)
            .Select(ToastText)
            .ToList();

        // Three messages, the warning, the game over and the year end, each with a header, a body
        // and a button text.
        Assert.Equal(9, keys.Count);
        Assert.All(keys, text =>
        {
            var rendered = text.GetLocalizedString(localization);
            Assert.False(string.IsNullOrWhiteSpace(rendered));
            // A text that comes back as its own key counts as missing from the tables.
            Assert.NotEqual(text.TableEntryReference.ToString(), rendered);
        });
    }

    /// <summary>
    /// An unknown kind of toast part throws, so a new one can't slip past the text check unnoticed.
    /// </summary>
    private static LocalizedString ToastText(IComponentParams part) => part switch
    {
        Solvane.UI.Screens.Toast.Header.ToastHeaderParams header => header.Header,
        Solvane.UI.Screens.Toast.Header.ToastBodyParams body => body.Body,
        Solvane.UI.Screens.Toast.ContinueButton.ToastContinueButtonParams button => button.ApplyButtonText,
        _ => throw new InvalidOperationException(part.GetType().Name),
    };
}
