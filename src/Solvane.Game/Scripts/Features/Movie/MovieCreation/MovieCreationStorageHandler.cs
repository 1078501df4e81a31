/*
 * Adds no behaviour to the generic per-save store; MovieCreationService calls the inherited Get
 * and Save with a save id.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The store of "movieCreation.dat".</summary>
public sealed class MovieCreationStorageHandler : GameSaveStorageHandler<MovieCreationData, MovieCreationModel>
{
    public MovieCreationStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
