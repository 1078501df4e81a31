using Solvane.Configurations;
using Solvane.Features.Movie.Distribution;
using Solvane.Features.Research;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The research programs, one a row, into the map of the row's kind, the table making all four maps; a later row of
/// an id wins, also over an earlier row of another kind, so an id stays in one map. The posts' categories and the
/// level rules beside the maps are kept as written.
/// </summary>
public sealed class ImportResearches()
    : TableImport<ResearchSettingsInstaller, ResearchProgramCsvDto, ResearchProgramsConfig>(
        nameof(ImportResearches), "ResearchesCsv", "ResearchConfig", ImportTarget.Replaced)
{
    private static readonly string[] Maps =
    [
        nameof(ResearchProgramsConfig.DistributionResearchPrograms),
        nameof(ResearchProgramsConfig.ThemeResearchPrograms),
        nameof(ResearchProgramsConfig.ScenarioCardResearchPrograms),
        nameof(ResearchProgramsConfig.MovieCreationFeatureResearchPrograms),
    ];

    public override IReadOnlyList<string> TargetFields => Maps;

    protected override ResearchProgramsConfig NewTarget() => new();

    protected override object Result(ResearchProgramsConfig working) => new Dictionary<string, object>
    {
        [Maps[0]] = working.DistributionResearchPrograms!,
        [Maps[1]] = working.ThemeResearchPrograms!,
        [Maps[2]] = working.ScenarioCardResearchPrograms!,
        [Maps[3]] = working.MovieCreationFeatureResearchPrograms!,
    };

    protected override void AddRow(ResearchProgramCsvDto row, ResearchProgramsConfig target)
    {
        var id = row.ResearchId ?? string.Empty;
        var type = row.Type?.Trim();
        if (string.IsNullOrEmpty(type))
            throw new ImportRowException($"Research '{id}' has empty type.");
        ResearchProgramConfig program = type.ToLowerInvariant() switch
        {
            "distribution" => new ResearchProgramDistributionConfig { UnlockDistributionType = Enum<MovieDistributionType>(row.UnlockDistributionType) },
            "theme" => new ResearchProgramThemeConfig(),
            "scenariocard" => new ResearchProgramScenarioCardConfig(),
            "moviecreationfeature" => new ResearchProgramMovieCreationFeatureConfig { UnlockCreationFeatureId = row.UnlockCreationFeatureId?.Trim() },
            _ => throw new ImportRowException($"Unknown research type '{row.Type}'."),
        };
        program.Category = Enum<ResearchProgramCategory>(row.Category);
        program.ResearchPointsCost = row.ResearchPointsCost;
        program.MoneyCost = row.MoneyCost;
        program.Level = row.Level;

        // An id stays in one map: a later row of another kind moves it, one of the same kind keeps its place.
        if (program is not ResearchProgramDistributionConfig)
            target.DistributionResearchPrograms!.Remove(id);
        if (program is not ResearchProgramThemeConfig)
            target.ThemeResearchPrograms!.Remove(id);
        if (program is not ResearchProgramScenarioCardConfig)
            target.ScenarioCardResearchPrograms!.Remove(id);
        if (program is not ResearchProgramMovieCreationFeatureConfig)
            target.MovieCreationFeatureResearchPrograms!.Remove(id);
        switch (program)
        {
            case ResearchProgramDistributionConfig channel:
                target.DistributionResearchPrograms![id] = channel;
                break;
            case ResearchProgramThemeConfig theme:
                target.ThemeResearchPrograms![id] = theme;
                break;
            case ResearchProgramScenarioCardConfig card:
                target.ScenarioCardResearchPrograms![id] = card;
                break;
            case ResearchProgramMovieCreationFeatureConfig feature:
                target.MovieCreationFeatureResearchPrograms![id] = feature;
                break;
            default:
                throw new ImportRowException($"Research '{id}' has unsupported config type.");
        }
    }

    private static T Enum<T>(string? cell)
        where T : struct, System.Enum =>
        EnumCells.Parse<T>(cell) ?? throw new ImportRowException($"Unknown {typeof(T).Name} '{cell}'.");
}
