/*
 * Runs the marketing screen over a loaded company and checks how programs are listed, picked and
 * bought against its money. Each test builds a Shop, which sets the starting money, stores a movie
 * in production, loads the company and opens the screen. The tests then tap cards and press Buy
 * through it, and compare the view model, the cards and the services. Several amounts lie right at
 * a price, so a single unit decides the outcome.
 */
using Solvane.Core.Company;
using Solvane.Engine.Runtime;
using Solvane.Features.Money;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.Game.Tests.Features;
using Solvane.Game.Tests.Features.Movie;
using Solvane.UI.Screens.Marketing;
using Solvane.UI.Utils;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.Game.Tests.UI.Screens.Marketing;

/// <summary>
/// The marketing screen over the hub of a company at the second office in 1960, shooting a medium movie: the
/// shipped programs of that year are newspapers (6000 for a medium movie), radio (10 500) and television (22 500).
/// </summary>
public sealed class MarketingScreenTests
{
    private const string Cards = "Marketing/Window/Content/Scroll/Viewport/Content/Program";
    private const string Buy = "Marketing/Window/Buttons/Buy";

    /// <summary>
    /// Every test makes its own with its own money, because the amount is part of the settings and
    /// must be fixed before the company is founded.
    /// </summary>
    private sealed class Shop : IDisposable
    {
        public Shop(long money)
        {
            Game = new CompanyTestGame(new Dictionary<string, string> { [TestSettings.GameSettings] = TestSettings.Game((1960, 0, 0), money: money, studioLevel: 2) });
            var company = Game.Resolve<CompanyService>().CreateNewCompany("Northlight");
            // The movie has to be in the slot before the load below, which takes the company's
            // state from there.
            Game.Resolve<MovieCreationStorageHandler>().Save(company.AutoSave!.Value, MovieFixtures.InProduction());
            Game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
            Game.Host.Screens.CloseAllTabs();
            Game.Host.RunFrames(3);
            Game.Host.Screens.Open(ScreenIds.Marketing, null, null);
            Game.Host.RunFrames(10);
        }

        public CompanyTestGame Game { get; }

        public SceneObject Root => Game.Host.App.GameScene!.ScreensRoot!;

        public MarketingView View => Root.Find("Marketing")!.GetComponent<MarketingView>()!;

        public MarketingViewModel Model => View.VM!;

        public string Top => Game.Host.Screens.TopScreen!.Def.Id;

        public List<string> Listed => Model.Programs.CurrentValue.Select(p => p.ProgramId).ToList();

        public void Click(string path)
        {
            Game.Host.Input.Click(Root, path);
            Game.Host.RunFrames(10);
        }

        /// <summary>
        /// The first card's path carries no index: card 0 is "Program" and card 1 is "Program[1]".
        /// </summary>
        public void Tap(int card) => Click(card == 0 ? Cards : $"{Cards}[{card}]");

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_programs_of_the_year_are_listed_with_their_prices_for_the_movie_and_those_the_money_misses_are_greyed()
    {
        // One short of the radio price of 10 500 but enough for newspapers at 6000, so exactly one
        // program can be bought.
        using var shop = new Shop(money: 10_499);

        Assert.Equal(["newspaper_ads", "radio_spots", "tv_commercials"], shop.Listed);
        Assert.Equal([6000, 10_500, 22_500], shop.Model.Programs.CurrentValue.Select(p => p.Card.cost));
        Assert.Equal([true, false, false], shop.Model.Programs.CurrentValue.Select(p => p.Card.canBuy));
        Assert.Equal([UiStyle.Money, UiStyle.DisabledText, UiStyle.DisabledText], shop.View.Cards.Select(c => c.CostLse.Label!.Color));
        Assert.Equal(shop.Game.Resolve<MovieCreationService>().CurrentMovie.CurrentValue!.Movie!.Name, shop.View.NameText.CurrentText);
    }

    [Fact]
    public void A_tap_moves_the_pick_and_a_second_tap_on_the_picked_card_clears_it()
    {
        using var shop = new Shop(money: 100_000);
        shop.Tap(0);
        shop.Tap(1);
        // The second tap replaces the first pick instead of adding to it, although the selection
        // is held as a collection.
        Assert.Equal(["radio_spots"], shop.Model.SelectedProgramIds.CurrentValue);
        Assert.Equal([false, true, false], shop.View.Cards.Select(c => c.SelectableBackplate.IsSelected));
        Assert.True(shop.Model.CanApply.CurrentValue);

        shop.Tap(1);
        Assert.Empty(shop.Model.SelectedProgramIds.CurrentValue);
        Assert.False(shop.Model.CanApply.CurrentValue);
    }

    [Fact]
    public void A_pick_the_money_misses_by_one_is_refused_and_kept_until_the_money_comes()
    {
        using var shop = new Shop(money: 10_499);
        // A card that is too dear can still be picked. Only the purchase is held back.
        shop.Tap(1);
        Assert.False(shop.Model.CanApply.CurrentValue);
        shop.Click(Buy);
        Assert.Equal(ScreenIds.Marketing, shop.Top);
        Assert.Equal(10_499, shop.Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);

        // This brings the money to exactly 10 500. Money equal to the price is enough, and the
        // purchase below leaves 0.
        shop.Game.Resolve<MoneyService>().Add(1);
        // The pick made before the money came is still there, so the player need not tap again.
        Assert.Equal(["radio_spots"], shop.Model.SelectedProgramIds.CurrentValue);
        Assert.True(shop.View.Cards[1].SelectableBackplate.IsSelected);
        Assert.True(shop.Model.CanApply.CurrentValue);

        shop.Click(Buy);
        Assert.Equal(ScreenIds.Studio, shop.Top);
        Assert.Equal(0, shop.Game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
    }

    [Fact]
    public void A_bought_program_leaves_the_list_and_the_pick_of_it_goes_with_it()
    {
        using var shop = new Shop(money: 100_000);
        shop.Tap(0);
        // Bought through the service and not through the Buy button, so the open screen has to
        // follow a change it did not make itself.
        Assert.True(shop.Game.Resolve<MovieMarketingService>().ApplyPrograms(["newspaper_ads"]));
        shop.Game.Host.RunFrames(2);

        Assert.Equal(["radio_spots", "tv_commercials"], shop.Listed);
        // The pick pointed to the program that has gone. It is cleared rather than passed on to
        // the card that moved up into first place.
        Assert.Empty(shop.Model.SelectedProgramIds.CurrentValue);
        Assert.Equal(2, shop.View.Cards.Count);
        Assert.False(shop.Model.CanApply.CurrentValue);
    }
}
