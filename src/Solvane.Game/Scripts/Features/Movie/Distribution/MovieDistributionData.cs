using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>The root of "movieDistribution.dat": every save slot's released movies on the market.</summary>
public sealed class MovieDistributionData : IGameSaveData<MovieDistributionModel>
{
    public GameSaveCollection<MovieDistributionModel>? MovieDistribution;

    GameSaveCollection<MovieDistributionModel>? IGameSaveData<MovieDistributionModel>.Collection
    {
        get => MovieDistribution;
        set => MovieDistribution = value;
    }
}
