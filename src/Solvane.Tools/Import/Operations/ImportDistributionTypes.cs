/*
 * Builds the map of distribution channels row by row: NewTarget gives an empty map and AddRow
 * writes one complete channel config into it, with five epoch columns turned into maps keyed 1 to
 * 5.
 */
using Solvane.Configurations;
using Solvane.Features.Movie.Distribution;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The after-release channels by type, the table making the whole list; a row naming no channel is skipped, a later row of a channel wins.</summary>
public sealed class ImportDistributionTypes()
    : TableImport<DistributionSettingsInstaller, DistributionTypeCsvDto, Dictionary<MovieDistributionType, MovieDistributionTypeConfig>>(
        nameof(ImportDistributionTypes), "DistributionTypesCsv", "TypesConfig.Types", ImportTarget.Replaced)
{
    protected override Dictionary<MovieDistributionType, MovieDistributionTypeConfig> NewTarget() => [];

    protected override void AddRow(DistributionTypeCsvDto row, Dictionary<MovieDistributionType, MovieDistributionTypeConfig> target)
    {
        // The cell is trimmed and matched without regard to case; a blank, misspelt or numeric
        // type gives null, and the row is dropped without a warning.
        if (EnumCells.Parse<MovieDistributionType>(row.Type) is not { } type)
            return;
        // Assigning a whole new config means a later row for the same channel keeps nothing of the
        // earlier one.
        target[type] = new MovieDistributionTypeConfig
        {
            CopyPrice = row.CopyPrice,
            StrengthByEpoch = new Dictionary<int, float> { [1] = row.Epoch1, [2] = row.Epoch2, [3] = row.Epoch3, [4] = row.Epoch4, [5] = row.Epoch5 },
            ApplicationCostByEpoch = new Dictionary<int, int>
            {
                [1] = row.ApplicationCost1, [2] = row.ApplicationCost2, [3] = row.ApplicationCost3, [4] = row.ApplicationCost4, [5] = row.ApplicationCost5,
            },
        };
    }
}
