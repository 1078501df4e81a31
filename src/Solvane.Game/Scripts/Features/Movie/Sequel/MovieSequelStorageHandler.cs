/*
 * Gives MovieSequelService its per-slot models; when Get returns null, the service starts from a
 * fresh, locked MovieSequelModel.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Sequel;

/// <summary>The store of "movieSequel.dat".</summary>
public sealed class MovieSequelStorageHandler : GameSaveStorageHandler<MovieSequelData, MovieSequelModel>
{
    public MovieSequelStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
