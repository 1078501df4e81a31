namespace Solvane.Game.Tests.Features.Events;

/// <summary>The dated events' settings asset of a test: none, the shipped ones, or a table of the test's own.</summary>
public static class EventsTestSettings
{
    public const string Name = "EventsSettingsInstaller";

    public const string None = """{ "EventsConfig": { "Events": [], "RequiredEvents": [] } }""";

    public static string Shipped() => File.ReadAllText(Path.Combine(TestGameHost.GameAssetsDirectory, "settings", Name + ".json"));

    /// <summary>Windowed events as (id, first week, last week) and fixed ones as (id, week), weeks absolute.</summary>
    public static string Table((string Id, int From, int To)[]? windows = null, (string Id, int Week)[]? fixedEvents = null)
    {
        var events = string.Join(",", (windows ?? []).Select(w => $$"""{ "EventId": "{{w.Id}}", "DateFrom": {{Date(w.From)}}, "DateTo": {{Date(w.To)}} }"""));
        var required = string.Join(",", (fixedEvents ?? []).Select(f => $$"""{ "EventId": "{{f.Id}}", "Date": {{Date(f.Week)}} }"""));
        return $$"""{ "EventsConfig": { "Events": [{{events}}], "RequiredEvents": [{{required}}] } }""";
    }

    private static string Date(int totalWeek) =>
        $$"""{ "Year": {{totalWeek / 48}}, "Month": {{totalWeek / 4 % 12}}, "Week": {{totalWeek % 4}} }""";
}
