namespace Solvane.Game.Tests.Features.Actors;

/// <summary>
/// Actor settings written in code: level n has hype 10 × n and stats n, 10n and 100n; level 1 gives three genre
/// skills of fixed ranges, the others two; epoch 1 starts actors at the levels given, the later epochs at their own
/// (the same unless given); no stars unless asked.
/// </summary>
public static class ActorsTestSettings
{
    public const string Name = "ActorsSettingsInstaller";

    /// <param name="stars">Each star as its JSON object.</param>
    public static string Actors(int maxLevel = 5, int[]? startLevels = null, int[]? laterStartLevels = null, int epochs = 5, params string[] stars)
    {
        var levels = startLevels ?? [1];
        var later = laterStartLevels ?? levels;
        var rows = Enumerable.Range(1, maxLevel).Select(l =>
            $$"""
            "{{l}}": { "Hype": {{10 * l}}, "Speed": {{l}}, "Mastery": {{10 * l}}, "Research": {{100 * l}}, "Salary": 0 }
            """);
        var genres = Enumerable.Range(1, maxLevel).Select(l => l == 1
            ? $$"""
              "1": [ { "Min": 30, "Max": 31 }, { "Min": 20, "Max": 21 }, { "Min": 10, "Max": 11 } ]
              """
            : $$"""
              "{{l}}": [ { "Min": 40, "Max": 60 }, { "Min": 0, "Max": 10 } ]
              """);
        var starting = Enumerable.Range(1, epochs).Select(e => $"\"{e}\": [ {string.Join(", ", e == 1 ? levels : later)} ]");
        var experience = Enumerable.Range(2, maxLevel - 1).Select(l => $"\"{l}\": {100 * (l - 1)}");
        return $$"""
            {
              "CharacteristicsConfig": {
                "LevelCharacteristicsMap": { {{string.Join(", ", rows)}} },
                "LevelGenresMap": { {{string.Join(", ", genres)}} }
              },
              "LevelingConfig": {
                "InitLevelByEpoch": { {{string.Join(", ", starting)}} },
                "RequiredExperienceByLevel": { "ExperienceByLevel": { {{string.Join(", ", experience)}} } }
              },
              "NamedActorsConfig": { "NamedActors": [ {{string.Join(", ", stars)}} ] }
            }
            """;
    }

    /// <summary>A star with six genre skills of 50, and its own look when a skin is given.</summary>
    public static string Star(string id, int rise, int peak, int decline, string? skin = null, string gender = "Male", string? wear = null) =>
        $$"""
        {
          "ActorId": "{{id}}", "RiseYear": {{rise}}, "PeakYear": {{peak}}, "DeclineYear": {{decline}},
          "Skin": {{(skin is null ? "null" : $$"""{ "SkinId": "{{skin}}", "WearId": {{(wear is null ? "null" : $"\"{wear}\"")}} }""")}},
          "Gender": "{{gender}}",
          "MovieGenreSkills": [ { "Genre": "Action", "Skill": 50 }, { "Genre": "Drama", "Skill": 50 } ]
        }
        """;
}
