/*
 * Builds the staff settings as JSON text, which StaffTestGame passes to the game under Name.
 * Employees fills in the numbers a test chooses, and WithStudy takes that text and swaps its empty
 * study section for another. Tests also replace pieces of the result by exact text, so its spacing
 * is part of what they rely on.
 */
namespace Solvane.Game.Tests.Features.Employees;

/// <summary>Staff settings written in code: a small hiring table and two looks per gender.</summary>
public static class EmployeesTestSettings
{
    public const string Name = "EmployeesSettingsInstaller";

    /// <summary>Levels 1..maxLevel, each made around 10 × level of every value with the given spread.</summary>
    public static string Employees(
        int minBudget = 10000,
        int maxBudget = 100000,
        int maxLevel = 10,
        int deviationPercent = 20,
        params (int Level, int SearchCost, int UnlockYear)[] levelRules)
    {
        // The three targets differ by one so that mixed-up values show when the deviation is 0:
        // level 4 gives 40, 41 and 42.
        var rules = Enumerable.Range(1, maxLevel).Select(level =>
            $$"""
            "{{level}}": { "TargetSpeed": {{10 * level}}, "TargetMastery": {{10 * level + 1}}, "TargetResearch": {{10 * level + 2}}, "DeviationPercent": {{deviationPercent}} }
            """);
        // Without level rules this yields nothing and HiringLevelRules becomes an empty object,
        // which is still valid JSON.
        var levels = levelRules.Select(r => $$"""
            "{{r.Level}}": { "SearchCost": {{r.SearchCost}}, "UnlockYear": {{r.UnlockYear}} }
            """);
        // With two dollar signs, single braces are plain JSON and only double braces insert a
        // value. The pool below holds one look with an empty wear and one with a null wear, so
        // both ways of wearing nothing are covered.
        return $$"""
            {
              "StudyConfig": {},
              "HiringConfig": {
                "MinBudget": {{minBudget}}, "MaxBudget": {{maxBudget}}, "MinLevel": 1, "MaxLevel": {{maxLevel}},
                "EmployeeCandidateCreationRules": { {{string.Join(", ", rules)}} },
                "HiringLevelRules": { {{string.Join(", ", levels)}} }
              },
              "LevelingConfig": { "RequiredExperienceByLevel": { "ExperienceByLevel": { "2": 100, "3": 150, "4": 300 } } },
              "EmployeesSkinsConfig": {
                "Skins": {
                  "man_a": {{Layer("man_a", "Male")}},
                  "man_b": {{Layer("man_b", "Male")}},
                  "woman_a": {{Layer("woman_a", "Female")}},
                  "woman_b": {{Layer("woman_b", "Female")}}
                },
                "Wears": { "man_suit": {{Layer("man_suit", "Male")}}, "woman_dress": {{Layer("woman_dress", "Female")}} },
                "EmployeeSkins": [
                  { "SkinId": "man_a", "WearId": "man_suit" }, { "SkinId": "woman_a", "WearId": "woman_dress" },
                  { "SkinId": "man_b", "WearId": "" }, { "SkinId": "woman_b", "WearId": null }
                ],
                "PlayerSkins": [ "man_a", "man_b", "woman_a", "woman_b" ],
                "PlayerWears": [ "man_suit", "woman_dress" ]
              }
            }
            """;
    }

    /// <summary>The settings of <see cref="Employees"/> with a study configuration of its own, as JSON.</summary>
    public static string WithStudy(string studyConfig)
    {
        // This must match the text in Employees to the character. If the two drift apart, Replace
        // finds nothing and returns the JSON with its empty study section, without an error.
        const string none = "\"StudyConfig\": {}";
        var json = Employees();
        return json.Replace(none, $"\"StudyConfig\": {studyConfig}", StringComparison.Ordinal);
    }

    /// <summary>
    /// Head and body share one skin path, and only the sprite name tells them apart.
    /// </summary>
    private static string Layer(string path, string gender) =>
        $$"""{ "Gender": "{{gender}}", "ResourcesSpriteConfig": { "Head": { "SkinPath": "{{path}}", "SpritePath": "head" }, "Body": { "SkinPath": "{{path}}", "SpritePath": "body" } } }""";
}
