/*
 * Turns each theme row into a compatibility config keyed by theme id, with GenreColumns mapping
 * the six genre cells to their genres. The target is Kept, so removing a theme's row from the
 * table does not remove its entry from the settings.
 */
using Solvane.Configurations;
using Solvane.Features.Movie.GenreThemeCombination;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>The theme-genre table, written over the themes already there; a later row of a theme wins.</summary>
public sealed class ImportGenreTheme_GenreCompatibility()
    : DictionaryTableImport<MovieSettingsInstaller, GenreTheme_GenreCompatibilityCsvDto, string, MovieGenreThemeGenreCompatibilityConfig>(
        nameof(ImportGenreTheme_GenreCompatibility), "GenreTheme_GenreCompatibilityCsv", "GenreThemeCompatibilityConfig.GenresCompatibility",
        ImportTarget.Kept, uniqueKeys: false)
{
    protected override string Key(GenreTheme_GenreCompatibilityCsvDto row) => row.ThemeId ?? string.Empty;

    /// <summary>
    /// The config is built new from the row, so it holds a value for each of the six genres.
    /// </summary>
    protected override MovieGenreThemeGenreCompatibilityConfig Value(GenreTheme_GenreCompatibilityCsvDto row) => new()
    {
        Values = GenreColumns.Values(row.Action, row.Horror, row.Comedy, row.SciFi, row.Drama, row.Adventures),
    };
}
