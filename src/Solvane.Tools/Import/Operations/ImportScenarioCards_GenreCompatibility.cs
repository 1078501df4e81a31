/*
 * Turns each scenario card row into a compatibility config keyed by card id, with GenreColumns
 * mapping the six genre cells to their genres. The target is Kept, so removing a card's row from
 * the table does not remove its entry from the settings.
 */
using Solvane.Configurations;
using Solvane.Features.Movie.ScenarioCards;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The card-genre table, written over the cards already there; a later row of a card wins.</summary>
public sealed class ImportScenarioCards_GenreCompatibility()
    : DictionaryTableImport<MovieSettingsInstaller, ScenarioCards_GenreCompatibilityCsvDto, string, MovieScenarioCardsGenreCompatibilityConfig>(
        nameof(ImportScenarioCards_GenreCompatibility), "ScenarioCards_GenreCompatibilityCsv", "ScenarioCardsCompatibilityConfig.GenresCompatibility",
        ImportTarget.Kept, uniqueKeys: false)
{
    /// <summary>
    /// A row without a card id is not skipped here; its key is an empty string.
    /// </summary>
    protected override string Key(ScenarioCards_GenreCompatibilityCsvDto row) => row.ScenarioCardId ?? string.Empty;

    protected override MovieScenarioCardsGenreCompatibilityConfig Value(ScenarioCards_GenreCompatibilityCsvDto row) => new()
    {
        Values = GenreColumns.Values(row.Action, row.Horror, row.Comedy, row.SciFi, row.Drama, row.Adventures),
    };
}
