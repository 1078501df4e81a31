/*
 * Covers the load screen: how slots are listed and picked, what loading one restores, and how a
 * slot without a company is refused. Most tests found companies through Found, clear the launch
 * popups with ToMainMenu, then click through the menu and compare the screen with the services.
 * The clock is moved by hand between saves, because the list is ordered by save time. The last
 * test needs no game and checks only how a card formats money and date.
 */
using Solvane.Core;
using Solvane.Core.Company;
using Solvane.Core.Saves;
using Solvane.Engine.Container;
using Solvane.Engine.Ui;
using Solvane.Features.Employees;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.UI.MonoUtils;
using Solvane.UI.Screens.LoadGame;
using Solvane.Utils;

namespace Solvane.Game.Tests.UI.Screens;

public sealed class LoadGameTests
{
    /// <summary>Founds a company the way the creation screen does and loads it; the services are off around the load.</summary>
    internal static CompanyModel Found(ShellGame game, string name)
    {
        var company = game.Resolve<CompanyCreatorService>().CreateNewCompany(name, "Director", EmployeeGender.Male, null);
        var services = game.Resolve<GameServicesHandler>();
        services.SetEnabled(false);
        game.Resolve<CompanyService>().Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
        services.SetEnabled(true);
        // Returns the company the service now holds, not the one the creator returned, so callers
        // read the slots of the loaded state.
        return game.Resolve<CompanyService>().CurrentCompany!;
    }

    /// <summary>
    /// Works once per game, since the Decline button belongs to the launch question, which is gone
    /// afterwards. Companies may be founded before it, because that bypasses the screens.
    /// </summary>
    internal static void ToMainMenu(ShellGame game)
    {
        game.Click("TextApplyDialogueToast/Window/Buttons/Decline");
        game.Frames(10);
        game.Screens.CloseAllTabs();
        game.Frames(10);
    }

    [Fact]
    public void Every_slot_of_every_company_is_listed_newest_first_and_equal_times_keep_company_order_automatic_first()
    {
        // With the start as minute 0, Aurora's automatic slot is written at 0 and its manual slot
        // at 5. Borealis is founded at 5 and Cinder at 10, and the extra update lifts Borealis to
        // 10 as well. That gives Borealis and Cinder in company order, then Aurora's manual slot,
        // then its automatic one.
        using var game = new ShellGame();
        var clock = game.Host.Clock;
        var first = Found(game, "Aurora");
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.True(game.Resolve<CompanyService>().HardSave());
        var second = Found(game, "Borealis");
        clock.Advance(TimeSpan.FromMinutes(5));
        var third = Found(game, "Cinder");
        // Cinder's slot is written in the same second as Borealis' last write would be: give them equal times.
        game.Resolve<GameSavesStorageHandler>().UpdateSave(second.AutoSave!.Value);

        ToMainMenu(game);
        game.ClickMenu("Load");
        game.Frames(10);

        var view = game.Find("LoadGame").GetComponent<LoadGameView>()!;
        Assert.Equal(
            [(second.AutoSave!.Value, SaveType.Auto), (third.AutoSave!.Value, SaveType.Auto), (first.HardSave!.Value, SaveType.Hard), (first.AutoSave!.Value, SaveType.Auto)],
            view.VM!.SavesCollection.Select(e => (e.SaveId, e.SaveType)));
        Assert.Equal(["Borealis", "Cinder", "Aurora", "Aurora"], view.SaveCards.Select(c => c.CompanyNameText.CurrentText));
        Assert.True(view.SaveCards[0].SelectableBackplate.IsSelected);
        // The first card is picked on opening, so there is nothing before it and only the arrow to
        // the next slot shows.
        Assert.Equal((false, true), (view.PreviousSaveButton.SceneObject.ActiveSelf, view.NextSaveButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Arrows_and_taps_pick_a_slot_and_load_restores_its_state()
    {
        using var game = new ShellGame();
        var company = Found(game, "Aurora");
        game.Resolve<MoneyService>().Add(25_000);
        Assert.True(game.Resolve<CompanyService>().HardSave());
        // The minute makes the automatic save the newer one, which puts it at index 0 and the
        // manual slot at index 1.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        // This gain goes only into the automatic save, so the two slots differ by a million and
        // the money after loading tells which one was read.
        game.Resolve<MoneyService>().Add(1_000_000);
        game.Resolve<CompanyService>().AutoSave();
        game.Resolve<CompanyService>().Tick();
        // Read from the stored slot rather than worked out, so the test does not depend on the
        // money a new company starts with.
        var manualMoney = game.Resolve<MoneyService>().Get(company.HardSave!.Value).Value;

        ToMainMenu(game);
        game.ClickMenu("Load");
        game.Frames(10);
        var view = game.Find("LoadGame").GetComponent<LoadGameView>()!;
        Assert.Equal(SaveType.Auto, view.VM!.SavesCollection[0].SaveType);
        game.Click("LoadGame/Window/Content/NextSlot/Next");
        Assert.Equal((true, false), (view.PreviousSaveButton.SceneObject.ActiveSelf, view.NextSaveButton.SceneObject.ActiveSelf));
        // Called directly because the arrow is hidden at the end of the list. With two slots the
        // index must stay at 1 and not wrap round.
        view.VM.TrySelectNextSave();
        Assert.Equal(1, view.VM.SelectedSaveIndex.CurrentValue);
        // Tapping goes back to 0 and then to 1, so a tap is seen to change the pick before the
        // manual slot is loaded.
        game.Click("LoadGame/Window/Content/Scroll/Viewport/Content/Card[0]");
        Assert.Equal(0, view.VM.SelectedSaveIndex.CurrentValue);
        game.Click("LoadGame/Window/Content/Scroll/Viewport/Content/Card[1]");
        game.Click("LoadGame/Window/Buttons/Load");
        game.Frames(10);

        Assert.Equal(["Studio"], game.Stack);
        Assert.Equal(manualMoney, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        // Switched back on, the money service reacts again: a gain reaches the loaded company.
        game.Resolve<MoneyService>().Add(1);
        Assert.Equal(manualMoney + 1, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
    }

    [Fact]
    public void The_manual_save_writes_at_once_and_adds_a_newer_card()
    {
        using var game = new ShellGame();
        var company = Found(game, "Aurora");
        ToMainMenu(game);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(3));

        game.ClickMenu("Save");
        game.Frames(2);

        var hard = game.Resolve<CompanyService>().CurrentCompany!.HardSave!.Value;
        // A second handler reads the same storage from scratch. Finding the date there proves that
        // the save was written out and is not just held in memory.
        var reread = new GameSavesStorageHandler(Solvane.Core.Storage.SaveFiles.GameSaves, game.Resolve<Solvane.Core.Storage.StorageEnvironment>());
        reread.Initialize();
        Assert.Equal(game.Host.Clock.Now, reread.Get(hard)!.Date!.Value);
        Assert.Equal(["Studio"], game.Stack);

        game.ClickMenu("Load");
        game.Frames(10);
        var view = game.Find("LoadGame").GetComponent<LoadGameView>()!;
        // The manual slot is three minutes newer than the automatic one, so it comes first.
        Assert.Equal([hard, company.AutoSave!.Value], view.VM!.SavesCollection.Select(e => e.SaveId));
    }

    [Fact]
    public void The_game_over_menu_offers_only_load_new_studio_and_settings()
    {
        using var game = new ShellGame();
        Found(game, "Aurora");
        ToMainMenu(game);
        game.Click("Studio/Close");
        game.Frames(10);
        // Both flags are false, and with them the menu hides Continue and Save.
        game.Screens.Open("MainMenu", new Solvane.UI.Screens.MainMenu.MainMenuParams(false, false), null);
        game.Frames(10);

        // Two menus of the same name are open, so a lookup by path could find the wrong one. The
        // last child is the one opened just now.
        var menus = game.ScreensRoot.Children.Where(c => c.Name == "MainMenu").ToList();
        var top = menus[^1];
        Assert.Equal((false, false, true, true, true),
            (top.Find("Panel/Continue")!.ActiveSelf, top.Find("Panel/Save")!.ActiveSelf, top.Find("Panel/Load")!.ActiveSelf,
             top.Find("Panel/NewGame")!.ActiveSelf, top.Find("Panel/Settings")!.ActiveSelf));
        // The lower menu still offers Continue: the flags apply to the menu they were passed to,
        // not to all of them.
        Assert.True(menus[0].Find("Panel/Continue")!.ActiveSelf);
    }

    /// <summary>
    /// Notes every switching on or off it receives, so a test can tell whether a load touched the
    /// services at all.
    /// </summary>
    private sealed class SwitchProbe : IGameService
    {
        public List<bool> Switches { get; } = [];

        public void SetEnabled(bool enabled) => Switches.Add(enabled);
    }

    private sealed class SwitchProbeInstaller(SwitchProbe probe) : Installer
    {
        /// <summary>
        /// Bound under the interface, so it is switched as a game service like the others.
        /// </summary>
        public override void InstallBindings() => Container.BindInstance<IGameService>(probe);
    }

    [Fact]
    public void Loading_a_slot_that_lost_its_company_changes_nothing_keeps_the_game_running_and_says_so()
    {
        var probe = new SwitchProbe();
        using var game = new ShellGame(extraInstallers: [new SwitchProbeInstaller(probe)]);
        var aurora = Found(game, "Aurora");
        game.Resolve<MoneyService>().Add(5_000);
        var money = game.Resolve<MoneyService>().CurrentMoney.CurrentValue!;
        ToMainMenu(game);
        game.ClickMenu("Load");
        game.Frames(10);
        // While the list is open the company moves to another automatic slot, as a second running game could do.
        var moved = game.Resolve<CompanyStorageHandler>().GetCompany(aurora.Id!.Value)!;
        // The open list still holds the old slot id, while the stored company now names a new one.
        // The clicked slot therefore belongs to no company.
        moved.AutoSave = new SerializedGuid(Guid.NewGuid());
        game.Resolve<CompanyStorageHandler>().SaveCompany(moved);
        // Founding the company already switched the services off and on, so those entries must go
        // before the click under test.
        probe.Switches.Clear();

        game.Click("LoadGame/Window/Buttons/Load");
        game.Frames(10);

        Assert.Equal(["Studio", "MainMenu", "LoadGame", "Toast"], game.Stack);
        Assert.Equal("This save could not be loaded", game.Find("Toast/Window/Header").GetComponent<TextLabel>()!.Text);
        // The running company still has its old slot, so neither the refused load nor the moved
        // record has replaced it.
        Assert.Equal(aurora.AutoSave!.Value, game.Resolve<CompanyService>().CurrentCompany!.AutoSave!.Value);
        // Comparing the instance is stricter than comparing the amount: a reload would give a new
        // object even with equal money.
        Assert.Same(money, game.Resolve<MoneyService>().CurrentMoney.CurrentValue);
        // The slot is refused before the services are touched.
        Assert.Empty(probe.Switches);
    }

    /// <summary>
    /// Rounding goes down, not towards zero: 999 is 0.999 thousand and shows 0.9, while -50 is
    /// -0.05 and shows -0.1, where cutting off digits would give zero. Zero itself has no decimal.
    /// </summary>
    [Theory]
    [InlineData(999L, "0.9")]
    [InlineData(-50L, "-0.1")]
    [InlineData(0L, "0")]
    public void A_card_shows_money_in_thousands_rounded_down_and_the_date_counted_from_one(long money, string shown)
    {
        var lse = new Solvane.Game.Tests.Localization.RecordingTextComponent();
        SharedLocalizationHelper.FormatAs_CompanyInfo_Money(lse, money);
        Assert.Equal(shown, lse.StringReference.Arguments["value"]);

        var date = new Solvane.Game.Tests.Localization.RecordingTextComponent();
        // Month and week count from zero inside the game and from one on the card, so 0 and 3
        // become 1 and 4. The year is passed on unchanged.
        SharedLocalizationHelper.FormatAs_CompanyInfo_GameDate(date, 1950, 0, 3);
        Assert.Equal((1950, 1, 4), ((int)date.StringReference.Arguments["year"]!, (int)date.StringReference.Arguments["month"]!, (int)date.StringReference.Arguments["week"]!));
    }
}
