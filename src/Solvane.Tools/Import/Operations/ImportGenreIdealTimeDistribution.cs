using Solvane.Configurations;
using Solvane.Features.Movie;
using Solvane.Features.Movie.Rating;
using Solvane.Tools.Import.Rows;

namespace Solvane.Tools.Import.Operations;

/// <summary>
/// Each genre's ideal share of time per track; a row whose genre is no genre is skipped, a later row of a genre wins,
/// and without a table the target is emptied.
/// </summary>
public sealed class ImportGenreIdealTimeDistribution()
    : TableImport<MovieSettingsInstaller, GenreIdealTimeDistributionWeightsCsvDto, Dictionary<MovieGenre, MovieGenreIdealStageWeightsConfig>>(
        nameof(ImportGenreIdealTimeDistribution), "GenreIdealTimeDistributionWeightsCsv", "GenreIdealTimeDistributionConfig.GenreWeights", ImportTarget.Replaced)
{
    public override bool EmptyWithoutTable => true;

    protected override Dictionary<MovieGenre, MovieGenreIdealStageWeightsConfig> NewTarget() => [];

    protected override void AddRow(GenreIdealTimeDistributionWeightsCsvDto row, Dictionary<MovieGenre, MovieGenreIdealStageWeightsConfig> target)
    {
        if (EnumCells.Parse<MovieGenre>(row.Genre) is not { } genre)
            return;
        target[genre] = MovieGenreIdealStageWeightsConfig.Create(
        [
            (MovieProductionStage.Acting, row.Acting),
            (MovieProductionStage.Decor, row.Decor),
            (MovieProductionStage.Action, row.Action),
            (MovieProductionStage.Music, row.Music),
            (MovieProductionStage.VFX, row.VFX),
            (MovieProductionStage.Atmosphere, row.Atmosphere),
        ]);
    }
}
