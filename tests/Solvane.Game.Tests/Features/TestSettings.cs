/*
 * Builds the JSON of settings assets from a few typed values, so a test states just the numbers it
 * cares about. The constants are the names under which tests pass the texts to a test game, and
 * the methods return the matching content. Dates go through one shared helper, and TotalWeek turns
 * the same year, month and week into the running week number that timeline events use.
 */
using System.Globalization;

namespace Solvane.Game.Tests.Features;

/// <summary>Settings assets written in code, for the tests that need other data than the game ships.</summary>
public static class TestSettings
{
    /// <summary>
    /// These names serve as the keys of the settings dictionary, so each must be paired with the
    /// text of its own method: Game, Epochs or Studio.
    /// </summary>
    public const string GameSettings = "GameSettingsInstaller";
    public const string EpochsSettings = "GameDateEpochsSettingsInstaller";
    public const string StudioSettings = "StudioUpgradeSettingsInstaller";

    /// <summary>The initial models of a new company.</summary>
    public static string Game(
        (int Year, int Month, int Week) start,
        long money = 150000,
        int fans = 0,
        int researchPoints = 0,
        int studioLevel = 1,
        string[]? unlockedFeatures = null,
        string[]? unlockedDistributionTypes = null,
        params (int WeeksTotal, string EventId)[] timeline)
    {
        // An omitted list gets these two features, while an empty array is kept and gives a
        // company without any. Array defaults cannot be written in the signature, hence the null.
        unlockedFeatures ??= ["rehearsals", "house_orchestra"];
        unlockedDistributionTypes ??= [];
        // In these raw strings double braces insert a value and single ones are plain JSON. Values
        // are inserted without escaping, so an event id must not contain quotes or backslashes.
        var events = string.Join(", ", timeline.Select(e => $$"""{ "WeeksTotal": {{e.WeeksTotal}}, "EventId": "{{e.EventId}}" }"""));
        // Lists that are left empty here, such as themes, cards and unlocked programs, describe
        // what the new company's model starts with. Money is formatted with the invariant culture,
        // so a negative sign does not depend on the machine.
        return $$"""
            {
              "CompanyInitialConfig": { "_model": { "Name": "" } },
              "TimelineInitialConfig": { "_model": { "Events": [ {{events}} ] } },
              "EmployeesInitialConfig": { "_model": { "Employees": [], "ProducerEffectivity": 30 } },
              "FollowersInitialConfig": { "_model": { "Value": {{fans}} } },
              "GameDateInitialConfig": { "_model": {{Date(start)}} },
              "MoneyInitialConfig": { "_model": { "Value": {{money.ToString(CultureInfo.InvariantCulture)}} } },
              "ResearchPointsInitialConfig": { "_model": { "Value": {{researchPoints}} } },
              "StudioInitialConfig": { "_model": { "Level": {{studioLevel}}, "IsMessageViewed": false } },
              "MovieInitialConfig": { "_model": {} },
              "MovieUnlockedThemesInitialConfig": { "_model": { "Value": [] } },
              "MovieUnlockedScenarioCardsInitialConfig": { "_model": { "Value": [] } },
              "MovieGenreThemeCombinationInitialConfig": { "_model": { "Value": [] } },
              "ActorsInitialConfig": { "_model": { "ActiveActors": [], "Actors": [] } },
              "ResearchInitialConfig": { "_model": { "IsFeatureUnlocked": false, "CompletedResearchIds": [], "UnlockedPrograms": [] } },
              "MovieUnlockedCreationFeaturesInitialConfig": { "_model": { "Value": [ {{string.Join(", ", unlockedFeatures.Select(f => $"\"{f}\""))}} ] } },
              "MovieUnlockedDistributionTypesInitialConfig": { "_model": { "Value": [ {{string.Join(", ", unlockedDistributionTypes.Select(t => $"\"{t}\""))}} ] } }
            }
            """;
    }

    /// <summary>An epochs table; each start is the first week of its year unless a month and week are given.</summary>
    public static string Epochs(params (string Key, (int Year, int Month, int Week) Start)[] epochs) =>
        $$"""{ "EpochsConfig": { "Epochs": { {{string.Join(", ", epochs.Select(e => $"\"{e.Key}\": {Date(e.Start)}"))}} } } }""";

    /// <summary>Upgrade rules by target level (a null year means no date condition) and the monthly upkeep by level.</summary>
    public static string Studio(
        IEnumerable<(int Level, (int Year, int Month, int Week)? Date, int RequiredMoney, int Cost)> rules,
        IEnumerable<(int Level, int MonthlyCost)> maintenance)
    {
        // The level becomes the property name, so a level should appear once per list. A missing
        // date is written as a JSON null, not left out.
        var ruleJson = rules.Select(r =>
            $$"""
            "{{r.Level}}": { "RequiredDate": {{(r.Date is { } d ? Date(d) : "null")}}, "RequiredMoney": {{r.RequiredMoney}}, "UpgradeCost": {{r.Cost}} }
            """);
        var costJson = maintenance.Select(m => $"\"{m.Level}\": {m.MonthlyCost}");
        // Two empty lists still give valid JSON with empty objects, which tests use to switch
        // upgrades or upkeep off.
        return $$"""
            {
              "UpgradeConfig": { "UpgradeRules": { {{string.Join(", ", ruleJson)}} } },
              "MaintenanceConfig": { "MonthlyCostByLevel": { {{string.Join(", ", costJson)}} } }
            }
            """;
    }

    /// <summary>
    /// A month has 4 weeks and a year 48, with month and week counted from zero. For example,
    /// 1950/3/0 gives 0 + 12 + 93600 = 93612, which is 12 weeks after the start of that year.
    /// </summary>
    public static int TotalWeek(int year, int month, int week) => week + 4 * month + 48 * year;

    /// <summary>
    /// Writes the three parts as given, without a range check, so months and weeks must already be
    /// zero-based.
    /// </summary>
    private static string Date((int Year, int Month, int Week) date) =>
        $$"""{ "Year": {{date.Year}}, "Month": {{date.Month}}, "Week": {{date.Week}} }""";
}
