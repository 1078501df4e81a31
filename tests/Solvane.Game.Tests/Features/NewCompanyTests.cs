/*
 * Checks what a company looks like right after it is created, what a load announces, and how
 * start-up reacts to incomplete settings. The first two tests load a company in a test game and
 * read the feature services and configs from it. The last one takes a field out of the shipped
 * game settings and expects building the game to throw.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using R3;
using Solvane.Engine.Settings;
using Solvane.Features.Followers;
using Solvane.Features.GameDate;
using Solvane.Features.Money;
using Solvane.Features.ResearchPoints;
using Solvane.Features.Studio;
using Solvane.Features.Timeline;

namespace Solvane.Game.Tests.Features;

public sealed class NewCompanyTests
{
    [Fact]
    public void A_new_company_starts_from_the_shipped_initial_models_and_five_epochs()
    {
        using var game = new CompanyTestGame();
        game.CreateAndLoad();

        var start = game.Calendar.CurrentDate.CurrentValue!;
        // Month and week count from zero, so this is the first week of the first month of 1950.
        Assert.Equal((1950, 0, 0), (start.Year, start.Month, start.Week));
        Assert.Equal(150000, game.Resolve<MoneyService>().CurrentMoney.CurrentValue!.Value);
        Assert.Equal(0, game.Resolve<FollowersService>().CurrentFollowers.CurrentValue!.Value);
        Assert.Equal(0, game.Resolve<ResearchPointsService>().CurrentResearchPoints.CurrentValue!.Value);
        Assert.Equal((1, false), (game.Resolve<StudioService>().CurrentStudio.CurrentValue!.Level, game.Resolve<StudioService>().CurrentStudio.CurrentValue!.IsMessageViewed));
        var end = Assert.Single(game.Resolve<TimelineService>().GetEvents("game_ended")!);
        // The only end event has to lie after the starting week, or the game would have no time to
        // run.
        Assert.True(end.WeeksTotal > start.TotalWeek);

        var epochs = game.Resolve<GameDateEpochConfig>().Epochs;
        Assert.Equal([1, 2, 3, 4, 5], epochs.Keys);
        // Pairs each epoch with the next one, so five epochs give four comparisons, and two epochs
        // starting in the same week would fail.
        Assert.True(epochs.Values.Zip(epochs.Values.Skip(1)).All(p => p.First.TotalWeek < p.Second.TotalWeek));
        Assert.Equal(1, game.Calendar.GetEpoch());
        var rules = game.Resolve<StudioUpgradeConfig>().UpgradeRules;
        // Each level that has an upgrade rule also needs a monthly cost above zero.
        Assert.All(rules.Keys, level => Assert.True(game.Resolve<StudioMaintenanceConfig>().GetMonthlyCost(level) > 0));
    }

    [Fact]
    public void Every_observable_model_is_announced_on_each_load_even_when_equal_to_the_current_one()
    {
        using var game = new CompanyTestGame();
        var company = game.CreateAndLoad();
        var announced = new List<string>();
        // Skip(1) drops the value replayed on subscribing, so the list holds only what the load
        // itself announces.
        using var subscriptions = Disposable.Combine(
            game.Calendar.CurrentDate.Skip(1).Subscribe(_ => announced.Add("date")),
            game.Resolve<MoneyService>().CurrentMoney.Skip(1).Subscribe(_ => announced.Add("money")),
            game.Resolve<FollowersService>().CurrentFollowers.Skip(1).Subscribe(_ => announced.Add("fans")),
            game.Resolve<ResearchPointsService>().CurrentResearchPoints.Skip(1).Subscribe(_ => announced.Add("research points")),
            game.Resolve<StudioService>().CurrentStudio.Skip(1).Subscribe(_ => announced.Add("studio")));
        var loaded = 0;
        // No Skip here: the count of 1 after a single load shows that this event does not replay
        // an earlier load to a new subscriber.
        using var timeline = game.Resolve<TimelineService>().OnTimelineLoaded.Subscribe(_ => loaded++);

        game.Load(company.AutoSave!.Value);

        // The exact list pins the order in which the models are announced as well as the single
        // announcement of each.
        Assert.Equal(["date", "studio", "money", "fans", "research points"], announced);
        Assert.Equal(1, loaded);
    }

    [Theory]
    [InlineData("MoneyInitialConfig")]
    [InlineData("TimelineInitialConfig")]
    public void A_missing_initial_model_stops_start_up_rather_than_the_first_new_company(string field)
    {
        var shipped = File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", TestSettings.GameSettings + ".json"));
        // Comments in the shipped file are skipped because the parser rejects them by default.
        var settings = JsonNode.Parse(shipped, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        // Remove returns false when the field is absent, so a renamed setting fails here and not
        // with a misleading error further down.
        Assert.True(settings.Remove(field));
        var json = settings.ToJsonString();

        var error = Assert.Throws<SettingsAssetException>(() =>
            new CompanyTestGame(new Dictionary<string, string> { [TestSettings.GameSettings] = json }).Dispose());

        Assert.Equal(field + "._model", error.FieldPath);
    }
}
