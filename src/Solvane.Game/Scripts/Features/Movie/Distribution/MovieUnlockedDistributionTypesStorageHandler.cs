/*
 * Adds only the types to the generic save store; when Get gives null,
 * MovieUnlockedDistributionTypesService tries its creator, then an empty model.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>The store of "movieUnlockedDistributionTypes.dat".</summary>
public sealed class MovieUnlockedDistributionTypesStorageHandler
    : GameSaveStorageHandler<MovieUnlockedDistributionTypesData, MovieUnlockedDistributionTypesModel>
{
    public MovieUnlockedDistributionTypesStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
