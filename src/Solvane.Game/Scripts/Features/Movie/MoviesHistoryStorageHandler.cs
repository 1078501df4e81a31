/*
 * Gets all its slot reading and writing from the base class; MovieService substitutes an empty
 * history when Get returns null.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie;

/// <summary>The store of "moviesHistory.dat".</summary>
public sealed class MoviesHistoryStorageHandler : GameSaveStorageHandler<MoviesHistoryData, MoviesHistoryModel>
{
    public MoviesHistoryStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
