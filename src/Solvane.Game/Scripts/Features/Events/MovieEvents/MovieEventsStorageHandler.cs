/*
 * Binds the generic save storage to the movie event types; reading and writing are inherited.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.MovieEvents;

public sealed class MovieEventsStorageHandler : GameSaveStorageHandler<MovieEventsData, MovieEventsModel>
{
    public MovieEventsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
