/*
 * Closes the generic save store over the distribution data and model; MovieDistributionService
 * turns a null result into an empty model.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>The store of "movieDistribution.dat".</summary>
public sealed class MovieDistributionStorageHandler : GameSaveStorageHandler<MovieDistributionData, MovieDistributionModel>
{
    public MovieDistributionStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
