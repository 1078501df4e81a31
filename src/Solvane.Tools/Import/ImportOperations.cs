using Solvane.Tools.Import.Operations;

namespace Solvane.Tools.Import;

/// <summary>Every import operation, in the order "import" runs them; a new tuning table adds its operation here.</summary>
public static class ImportOperations
{
    public static IReadOnlyList<ITableImport> All { get; } =
    [
        new ImportActorsLevelCharacteristics(),
        new ImportActorsLeveling(),
        new ImportNamedActors(),
        new ImportEmployeesLeveling(),
        new ImportScenarioCards_GenreCompatibility(),
        new ImportScenarioCards_StageCompatibility(),
        new ImportGenreTheme_GenreCompatibility(),
        new ImportFeatures(),
        new ImportGenreIdealTimeDistribution(),
        new ImportQualityCharacteristic(),
        new ImportEmployeePrograms(),
        new ImportResearches(),
        new ImportCompetitorMovies(),
        new ImportDistributionTypes(),
        new ImportMovieReviews(),
    ];
}
