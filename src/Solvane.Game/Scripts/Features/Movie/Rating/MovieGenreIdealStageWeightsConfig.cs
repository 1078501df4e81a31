namespace Solvane.Features.Movie.Rating;

/// <summary>A genre's ideal share of production time per track, as a fraction (0.4 is 40 %).</summary>
public sealed class MovieGenreIdealStageWeightsConfig
{
    public Dictionary<MovieProductionStage, float>? StageWeights = [];

    /// <summary>From (track, weight) pairs; a later pair of a track overwrites an earlier one.</summary>
    public static MovieGenreIdealStageWeightsConfig Create(IEnumerable<(MovieProductionStage Stage, float Weight)> pairs)
    {
        var config = new MovieGenreIdealStageWeightsConfig();
        foreach (var (stage, weight) in pairs)
            config.StageWeights![stage] = weight;
        return config;
    }
}
