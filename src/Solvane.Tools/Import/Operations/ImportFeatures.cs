using Solvane.Configurations;
using Solvane.Features.Movie;
using Solvane.Features.Movie.CreationFeatures;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The creation features by id, the table making the whole list; a later row of a feature wins, a bad track stops it.</summary>
public sealed class ImportFeatures()
    : DictionaryTableImport<MovieCreationFeaturesInstaller, MovieCreationFeatureCsvDto, string, MovieCreationFeatureConfig>(
        nameof(ImportFeatures), "FeaturesCsv", "Config.Features", ImportTarget.Replaced, uniqueKeys: false)
{
    protected override string Key(MovieCreationFeatureCsvDto row) => row.FeatureId ?? string.Empty;

    protected override MovieCreationFeatureConfig Value(MovieCreationFeatureCsvDto row) => new()
    {
        Stage = EnumCells.Parse<MovieProductionStage>(row.Stage) ?? throw new ImportRowException($"Unknown movie production stage '{row.Stage}'."),
        ApplyMoneyCost = row.ApplyMoneyCost,
        MasteryPointsBonus = row.MasteryPointsBonus,
    };
}
