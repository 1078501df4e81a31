/*
 * Tests MovieMarketingService on a real company test game: which programs unlock, what they cost
 * and what a purchase does to money, movie costs, hype, signals and analytics. Game writes a
 * medium movie in its second production pass into a new company's save and loads it, so that a
 * purchase is possible at once. Each test then calls the service and reads the effects back from
 * the other services. Only the price theory works without a game, on a config built in place.
 */
using Solvane.Core.Company;
using Solvane.Features.Money;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Marketing;
using Solvane.Features.Movie.MovieCreation;
using Solvane.UI.Core;

namespace Solvane.Game.Tests.Features.Movie.Marketing;

/// <summary>
/// In the settings below, the four level 2 programs have a RequiredYear of 0 and so are open even
/// in 1960, while web needs 1985 whatever the studio level. That is why web is missing from the
/// offers in the 1960 tests.
/// </summary>
public sealed class MovieMarketingServiceTests
{
    // Four programs opened with the second office, one more in 1985 with the first.
    private const string Settings = """
        {
          "MarketingConfig": {
            "MarketingPrograms": [
              { "id": "posters", "hypeIncrease": 20, "cost": 1000 },
              { "id": "radio", "hypeIncrease": 10, "cost": 5 },
              { "id": "word_of_mouth", "hypeIncrease": 15, "cost": 0 },
              { "id": "tv", "hypeIncrease": 30, "cost": 3 },
              { "id": "web", "hypeIncrease": 5, "cost": 10 }
            ],
            "UnlockRules": [
              { "ProgramId": "posters", "RequiredStudioLevel": 2, "RequiredYear": 0 },
              { "ProgramId": "radio", "RequiredStudioLevel": 2, "RequiredYear": 0 },
              { "ProgramId": "word_of_mouth", "RequiredStudioLevel": 2, "RequiredYear": 0 },
              { "ProgramId": "tv", "RequiredStudioLevel": 2, "RequiredYear": 0 },
              { "ProgramId": "web", "RequiredStudioLevel": 1, "RequiredYear": 1985 }
            ],
            "ScaleCostMultipliers": { "Indie": 1, "Medium": 1.5, "Big": 2.5, "Blockbuster": 3.5 },
            "Illustrations": {}
          }
        }
        """;

    /// <summary>
    /// The two ties tell the rounding rules apart: radio at Medium is 7.5 and becomes 8, tv is 4.5
    /// and becomes 4. Rounding halves up would give 5 for tv, and cutting the fraction would give 7
    /// for radio. An id that isn't configured costs 0.
    /// </summary>
    [Theory]
    [InlineData("posters", MovieScale.Indie, 1000)]
    [InlineData("posters", MovieScale.Medium, 1500)]
    [InlineData("posters", MovieScale.Big, 2500)]
    [InlineData("posters", MovieScale.Blockbuster, 3500)]
    [InlineData("radio", MovieScale.Medium, 8)]
    [InlineData("tv", MovieScale.Medium, 4)]
    [InlineData("nothing", MovieScale.Medium, 0)]
    public void A_program_costs_its_price_times_the_scale_rounded_half_to_even(string id, MovieScale scale, int cost)
    {
        // No multipliers are set here, so the expected 1, 1.5, 2.5 and 3.5 come from the config's
        // own defaults.
        var config = new MovieMarketingConfig
        {
            MarketingPrograms = [new MarketingProgramConfig { id = "posters", cost = 1000 }, new MarketingProgramConfig { id = "radio", cost = 5 }, new MarketingProgramConfig { id = "tv", cost = 3 }],
        };

        Assert.Equal(cost, config.GetProgramCost(id, scale));
    }

    [Fact]
    public void A_load_unlocks_what_the_level_allows_silently_and_a_year_rule_opens_with_a_notice_in_its_first_week()
    {
        // Month and week count from 0, so this is the last week of 1984 and a single week reaches
        // 1985. Level 2 already meets web's level 1, which leaves the year as the only thing
        // holding it back.
        using var game = Game((1984, 11, 3), level: 2);
        var marketing = game.Resolve<MovieMarketingService>();
        Assert.True(marketing.IsFeatureUnlocked());
        Assert.Equal(["posters", "radio", "word_of_mouth", "tv"], marketing.EnsureModel().UnlockedProgramIds);
        // Recording starts after the load, so the one toast counted below belongs to the week that
        // is run.
        var screens = game.Record<OpenScreenSignal>();

        game.Weeks(1);

        Assert.Equal("web", marketing.EnsureModel().UnlockedProgramIds![^1]);
        Assert.Single(screens, s => s.ScreenId == Screens.ImageToast);
        // False covers both a program that is already unlocked and an id that no program has.
        Assert.False(marketing.TryUnlockProgram("web", true, true));
        Assert.False(marketing.TryUnlockProgram("unknown", true, true));
    }

    [Fact]
    public void Buying_takes_the_price_into_the_movie_costs_adds_capped_hype_and_the_program_is_offered_again_only_to_the_next_movie()
    {
        using var game = Game((1960, 0, 0), level: 2);
        var marketing = game.Resolve<MovieMarketingService>();
        var creation = game.Resolve<MovieCreationService>();
        var movie = creation.CurrentMovie.CurrentValue!.Movie!;
        // Set 10 below the cap, so that posters' 20 alone would pass it.
        movie.Hype = 90;
        var costs = movie.Costs;
        var money = game.Resolve<MoneyService>();
        var before = money.CurrentMoney.CurrentValue!.Value;
        var expenses = game.Record<MovieMarketingExpenseSignal>();
        Assert.True(marketing.IsFeatureAvailable());
        Assert.Equal(1500, marketing.GetProgramCost("posters"));

        Assert.True(marketing.ApplyPrograms(["posters", "radio"]));

        Assert.Equal(before - 1508, money.CurrentMoney.CurrentValue!.Value);
        Assert.Equal(costs + 1508, movie.Costs);
        // One signal carries the sum for the whole purchase, 1500 + 8, not one for each program.
        Assert.Equal([1508], expenses.Select(e => e.Value));
        Assert.Equal(100, movie.Hype);
        Assert.Equal(["word_of_mouth", "tv"], marketing.GetAvailablePrograms());
        Assert.Equal(["posters", "radio"], marketing.EnsureModel().GetMovieApplyedPrograms(movie.Id!.Value)!.ProgramIds);
        // The reports run on past the cap, program by program.
        var applied = game.Analytics!.Events.Where(e => e.Name == Solvane.Features.Analytics.AnalyticsEvents.MarketingApplied).ToList();
        // Radio starts from 110, the uncapped running total, although the movie itself stops at
        // 100. The index counts from 1 in the order bought.
        Assert.Equal([("posters", 1500L, 90, 110, 1), ("radio", 8L, 110, 120, 2)],
            applied.Select(e => ((string)e["program_id"]!, (long)e["cost"]!, (int)e["hype_before"]!, (int)e["hype_after"]!, (int)e["applied_index"]!)));

        // A free program takes no money and sends no expense, but still counts.
        Assert.True(marketing.ApplyPrograms(["word_of_mouth"]));
        // The recording spans both purchases, so a count still at one shows that the free program
        // sent nothing.
        Assert.Single(expenses);
        Assert.Equal(["posters", "radio", "word_of_mouth"], marketing.EnsureModel().GetMovieApplyedPrograms(movie.Id!.Value)!.ProgramIds);

        // Programs belong to the movie: another movie in production is offered them all again.
        creation.CurrentMovie.CurrentValue!.Movie!.Id = new Solvane.Utils.SerializedGuid(Guid.NewGuid());
        Assert.Equal(["posters", "radio", "word_of_mouth", "tv"], marketing.GetAvailablePrograms());
    }

    /// <summary>
    /// Each row breaks one condition and leaves the rest valid. A repeated or empty id beside a
    /// good one refuses the whole order, not just the bad entry; 1,499 is one short of the medium
    /// price of 1,500; and the last two rows have money and a valid id but the wrong stage.
    /// </summary>
    [Theory]
    [InlineData(new[] { "posters", "posters" }, MovieStage.Production2, 1_000_000)]
    [InlineData(new[] { "posters", "" }, MovieStage.Production2, 1_000_000)]
    [InlineData(new string[0], MovieStage.Production2, 1_000_000)]
    [InlineData(new[] { "unknown" }, MovieStage.Production2, 1_000_000)]
    [InlineData(new[] { "posters" }, MovieStage.Production2, 1_499)]
    [InlineData(new[] { "posters" }, MovieStage.PreProduction2, 1_000_000)]
    [InlineData(new[] { "posters" }, MovieStage.Exp, 1_000_000)]
    public void A_refused_purchase_changes_nothing(string[] ids, MovieStage stage, long money)
    {
        using var game = Game((1960, 0, 0), level: 2);
        game.SetMoney(money);
        var marketing = game.Resolve<MovieMarketingService>();
        var current = game.Resolve<MovieCreationService>().CurrentMovie.CurrentValue!;
        current.ProductionStage = stage;
        var hype = current.Movie!.Hype;

        Assert.False(marketing.ApplyPrograms(ids));

        Assert.Equal(money, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(hype, current.Movie.Hype);
        Assert.Empty(marketing.EnsureModel().MovieApplyedPrograms!);
        // In the Production2 rows the ids or the money cause the refusal, so programs may still be
        // on offer there; at the other two stages the offer itself must be empty.
        if (stage != MovieStage.Production2)
            Assert.Empty(marketing.GetAvailablePrograms());
    }

    /// <summary>A company at the date and studio level with a medium movie in its second production pass.</summary>
    private static CompanyTestGame Game((int, int, int) start, int level)
    {
        var game = new CompanyTestGame(new Dictionary<string, string>
        {
            [TestSettings.GameSettings] = TestSettings.Game(start, money: 1_000_000, studioLevel: level),
            ["MovieMarketingSettingsInstaller"] = Settings,
        }, recordAnalytics: true);
        // The caller's using takes over only once the game is returned, so a failure during setup
        // has to dispose of it here.
        try
        {
            var company = game.Resolve<CompanyService>().CreateNewCompany("Northlight");
            // The movie must be in the save slot before Load, which is what brings it into
            // production; saved afterwards, it would not be part of that load.
            game.Resolve<MovieCreationStorageHandler>().Save(company.AutoSave!.Value, MovieFixtures.InProduction());
            game.Load(company.AutoSave!.Value, GameLoadSource.NewCompany);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
