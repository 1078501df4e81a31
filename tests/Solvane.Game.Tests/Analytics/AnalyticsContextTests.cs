/*
 * Checks the common parameters that AnalyticsContext appends to an event: their order, their
 * fallback values and the company index. AppendTo changes the list it is given, so each test
 * passes a list and then inspects it. Failures must not reach the caller; they show up as a single
 * logged warning, however many events follow.
 */
using Solvane.Core.Company;
using Solvane.Features.Analytics;
using Solvane.Game.Tests.Analytics.Kit;

namespace Solvane.Game.Tests.Analytics;

public sealed class AnalyticsContextTests
{
    [Fact]
    public void Without_game_services_every_common_parameter_is_0_and_one_warning_is_logged_for_the_run()
    {
        using var kit = new AnalyticsKit();
        var first = new List<(string Key, object? Value)>();
        // The event brings its own studio_level, which must keep its value and place and not be
        // added a second time.
        var second = new List<(string Key, object? Value)> { ("studio_level", 4) };

        kit.Context.AppendTo(first);
        kit.Context.AppendTo(second);

        Assert.Equal(
            [("game_year", 0), ("game_week", 0), ("studio_level", 0), ("company_index", 0), ("movies_released", 0)],
            first);
        Assert.Equal(
            [("studio_level", 4), ("game_year", 0), ("game_week", 0), ("company_index", 0), ("movies_released", 0)],
            second);
        var warning = Assert.Single(kit.Warnings);
        Assert.StartsWith("[Analytics] Context unavailable: ", warning.Message);
        Assert.Contains("the company", warning.Message);
    }

    [Fact]
    public void A_failing_step_keeps_the_parameters_added_before_it_and_warns_once()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var companies = host.Resolve<CompanyService>();
        // A loaded company lets the year, week and studio level succeed, so that the failure comes
        // later, at the first step that needs preferences.
        companies.Load(companies.CreateNewCompany("North").AutoSave!.Value, GameLoadSource.NewCompany);
        using var kit = new AnalyticsKit(true, null, companies);
        kit.Preferences.Failure = new IOException("store gone");
        var parameters = new List<(string Key, object? Value)> { ("own", true) };

        kit.Context.AppendTo(parameters);
        // A second failing call, there only to show that the warning isn't repeated.
        kit.Context.AppendTo([]);

        // The company index needs the failing store, so neither it nor movies_released after it is
        // added, while the earlier values stay.
        Assert.Equal(["own", "game_year", "game_week", "studio_level"], parameters.Select(p => p.Key));
        Assert.Equal("[Analytics] Context unavailable: store gone", Assert.Single(kit.Warnings).Message);
    }

    [Fact]
    public void In_the_game_the_company_index_follows_the_loaded_company()
    {
        using var host = new TestGameHost();
        host.App.Start();
        var context = host.Resolve<AnalyticsContext>();
        var companies = host.Resolve<CompanyService>();
        int IndexNow()
        {
            var parameters = new List<(string Key, object? Value)>();
            context.AppendTo(parameters);
            // Single also makes the test fail if the parameter is missing or appears twice.
            return (int)parameters.Single(p => p.Key == AnalyticsContext.CompanyIndex).Value!;
        }

        var before = IndexNow();
        var north = companies.CreateNewCompany("North");
        var south = companies.CreateNewCompany("South");
        companies.Load(south.AutoSave!.Value, GameLoadSource.NewCompany);
        var southIndex = IndexNow();
        companies.Load(north.AutoSave!.Value, GameLoadSource.LoadScreen);
        var northIndex = IndexNow();
        companies.Load(south.AutoSave!.Value, GameLoadSource.LoadScreen);

        // Indexes follow the order of loading, not of creation: 0 with no company, 1 for South,
        // loaded first, and 2 for North. The last IndexNow runs here, after South is loaded again,
        // and must find its old 1.
        Assert.Equal((0, 1, 2, 1), (before, southIndex, northIndex, IndexNow()));
    }
}
