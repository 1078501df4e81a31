using Solvane.Engine.Container;
using Solvane.Engine.Settings;
using Solvane.Features.Actors;
using Solvane.Features.GameDate;
using Solvane.Features.LevelProcessing;

namespace Solvane.Configurations;

/// <summary>
/// What the actor rules look up without a fallback, checked when the settings load so a gap stops start-up naming
/// the field instead of breaking a hire in the middle of play: starting levels for every epoch the calendar reaches
/// (so also for every star's rise), a level row and genre ranges for every starting level, and a level row for every
/// level an actor can grow to.
/// </summary>
public sealed class ActorsSettingsValidation : IInitializable
{
    /// <summary>The most genre skills a level can give: one per genre.</summary>
    public const int MaxGenresPerLevel = 6;

    private readonly AssetPath _assetPath;
    private readonly ActorsLevelingConfig _leveling;
    private readonly GameDateEpochConfig _epochs;

    public ActorsSettingsValidation(AssetPath assetPath, ActorsLevelingConfig leveling, GameDateEpochConfig epochs)
    {
        _assetPath = assetPath;
        _leveling = leveling;
        _epochs = epochs;
    }

    public void Initialize() => CheckEpochs(_leveling, _epochs, (field, problem) => new SettingsAssetException(_assetPath.Value, field, problem));

    /// <summary>The checks the actors' asset answers by itself.</summary>
    public static void CheckOwnTables(
        ActorsCharacteristicsConfig characteristics, ActorsLevelingConfig leveling, NamedActorsConfig stars, Func<string, string, SettingsAssetException> fail)
    {
        var rows = characteristics.LevelCharacteristicsMap ?? throw fail("CharacteristicsConfig.LevelCharacteristicsMap", "is missing");
        var genres = characteristics.LevelGenresMap ?? throw fail("CharacteristicsConfig.LevelGenresMap", "is missing");
        var starting = leveling.InitLevelByEpoch ?? throw fail("LevelingConfig.InitLevelByEpoch", "is missing");
        var experience = leveling.RequiredExperienceByLevel ?? throw fail("LevelingConfig.RequiredExperienceByLevel", "is missing");
        if (stars.NamedActors is null)
            throw fail("NamedActorsConfig.NamedActors", "is missing");
        SettingsChecks.Experience(experience, "LevelingConfig.RequiredExperienceByLevel", fail);

        foreach (var (epoch, levels) in starting)
        {
            var path = $"LevelingConfig.InitLevelByEpoch[{epoch}]";
            if (levels is not { Count: > 0 })
                throw fail(path, "has no starting level");
            foreach (var level in levels)
            {
                if (level <= 0)
                    throw fail(path, $"names the level {level}; levels start at 1");
                if (!genres.TryGetValue(level, out var ranges) || ranges is null)
                    throw fail($"CharacteristicsConfig.LevelGenresMap[{level}]", $"is missing; {path} starts actors at level {level}");
                CheckRanges(ranges, $"CharacteristicsConfig.LevelGenresMap[{level}]", fail);
                // An actor of this level can grow as far as the experience table goes; every level on the way needs its row.
                for (var reached = level; ; reached++)
                {
                    if (!rows.ContainsKey(reached))
                        throw fail($"CharacteristicsConfig.LevelCharacteristicsMap[{reached}]", $"is missing; actors starting at level {level} reach it");
                    if (!CanReach(experience, reached + 1))
                        break;
                }
            }
        }
    }

    /// <summary>The checks against the calendar's epochs.</summary>
    public static void CheckEpochs(ActorsLevelingConfig leveling, GameDateEpochConfig epochs, Func<string, string, SettingsAssetException> fail)
    {
        var starting = leveling.InitLevelByEpoch!;
        foreach (var epoch in epochs.Epochs.Keys.Order())
        {
            if (!starting.ContainsKey(epoch))
                throw fail($"LevelingConfig.InitLevelByEpoch[{epoch}]", "is missing; the calendar reaches that epoch");
        }
    }

    private static void CheckRanges(List<ActorGenreGenerationSettings> ranges, string path, Func<string, string, SettingsAssetException> fail)
    {
        if (ranges.Count > MaxGenresPerLevel)
            throw fail(path, $"gives {ranges.Count} genre skills; there are only {MaxGenresPerLevel} genres");
        for (var i = 0; i < ranges.Count; i++)
        {
            if (ranges[i] is not { } range)
                throw fail($"{path}[{i}]", "is empty");
            if (range.Min >= range.Max)
                throw fail($"{path}[{i}]", $"has Min {range.Min} not below Max {range.Max}");
        }
    }

    private static bool CanReach(RequiredExperienceByLevelConfig experience, int level) =>
        LevelProcessingHelper.GetRequiredExperienceForLevel(experience, level) != -1;

    /// <summary>The actors' asset file, which every error of these checks names.</summary>
    public sealed record AssetPath(string Value);
}
