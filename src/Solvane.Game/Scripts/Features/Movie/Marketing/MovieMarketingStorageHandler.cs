/*
 * Ties the movie marketing data root and its per-save model to the shared save storage, adding no
 * behaviour of its own.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Marketing;

/// <summary>The store of "movieMarketing.dat".</summary>
public sealed class MovieMarketingStorageHandler : GameSaveStorageHandler<MovieMarketingData, MovieMarketingModel>
{
    public MovieMarketingStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
