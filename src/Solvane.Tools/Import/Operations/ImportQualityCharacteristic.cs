/*
 * Spreads a table with one row per year limit and one column per movie scale into a map from scale
 * to a list of yearly requirements. AddRow passes each of the four columns to Append, which
 * creates a scale's list on first use and adds to its end.
 */
using Solvane.Configurations;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Rating;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// The quality requirements: each row adds its year's requirement to the list of every scale, in file order; without
/// a table the target is emptied.
/// </summary>
public sealed class ImportQualityCharacteristic()
    : TableImport<MovieSettingsInstaller, QualityCharacteristicRequirementCsvDto, Dictionary<MovieScale, List<MovieQualityRequirementByYearConfig>>>(
        nameof(ImportQualityCharacteristic), "QualityCharacteristicRequirementsCsv", "QualityCharacteristicConfig.RequirementsByScale", ImportTarget.Replaced)
{
    public override bool EmptyWithoutTable => true;

    protected override Dictionary<MovieScale, List<MovieQualityRequirementByYearConfig>> NewTarget() => [];

    /// <summary>
    /// A row with MaxYear 1960 and points 10, 20, 30 and 40 adds (1960, 10) to Indie, (1960, 20) to
    /// Medium, (1960, 30) to Big and (1960, 40) to Blockbuster, so the four lists stay equally
    /// long.
    /// </summary>
    protected override void AddRow(QualityCharacteristicRequirementCsvDto row, Dictionary<MovieScale, List<MovieQualityRequirementByYearConfig>> target)
    {
        Append(target, MovieScale.Indie, row.MaxYear, row.IndieRequiredPoints);
        Append(target, MovieScale.Medium, row.MaxYear, row.MediumRequiredPoints);
        Append(target, MovieScale.Big, row.MaxYear, row.BigRequiredPoints);
        Append(target, MovieScale.Blockbuster, row.MaxYear, row.BlockbusterRequiredPoints);
    }

    private static void Append(Dictionary<MovieScale, List<MovieQualityRequirementByYearConfig>> target, MovieScale scale, int maxYear, int points)
    {
        if (!target.TryGetValue(scale, out var requirements))
            target[scale] = requirements = [];
        // Nothing is sorted or merged: the list follows the table's row order, and a repeated year
        // gives a second entry.
        requirements.Add(new MovieQualityRequirementByYearConfig { MaxYear = maxYear, BaseRequiredPoints = points });
    }
}
