/*
 * Turns each row of the card-stage table into one dictionary entry, with Key giving the card's id
 * and Value its numbers for the three stages.
 */
using Solvane.Configurations;
using Solvane.Features.Movie;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The card-stage table, written over the cards already there; a later row of a card wins.</summary>
public sealed class ImportScenarioCards_StageCompatibility()
    : DictionaryTableImport<MovieSettingsInstaller, ScenarioCards_StageCompatibilityCsvDto, string, MovieScenarioCardStageCompatibilityValuesConfig>(
        nameof(ImportScenarioCards_StageCompatibility), "ScenarioCards_StageCompatibilityCsv", "ScenarioCardStageCompatibilityConfig.ScenarioCardsCompatibility",
        ImportTarget.Kept, uniqueKeys: false)
{
    /// <summary>
    /// A row without an id gets the empty string as its key, so Key never returns null.
    /// </summary>
    protected override string Key(ScenarioCards_StageCompatibilityCsvDto row) => row.ScenarioCardId ?? string.Empty;

    /// <summary>
    /// Each row builds a fresh config with all three stages set, so values from an earlier entry
    /// are not merged in.
    /// </summary>
    protected override MovieScenarioCardStageCompatibilityValuesConfig Value(ScenarioCards_StageCompatibilityCsvDto row) => new()
    {
        Values = new Dictionary<MovieScenarioStage, int>
        {
            [MovieScenarioStage.Plot] = row.Plot,
            [MovieScenarioStage.Development] = row.Development,
            [MovieScenarioStage.Culmination] = row.Culmination,
        },
    };
}
