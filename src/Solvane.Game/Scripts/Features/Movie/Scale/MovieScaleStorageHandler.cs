/*
 * Closes the generic save-slot store over the movie-scale data root and slot model, adding no
 * behaviour of its own.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Scale;

/// <summary>The store of "movieScale.dat".</summary>
public sealed class MovieScaleStorageHandler : GameSaveStorageHandler<MovieScaleData, MovieScaleModel>
{
    public MovieScaleStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
