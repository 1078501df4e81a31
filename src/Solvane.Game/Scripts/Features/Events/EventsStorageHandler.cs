/*
 * Fixes the shared save storage to the event types, for EventsService to use by save id.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events;

public sealed class EventsStorageHandler : GameSaveStorageHandler<EventsData, EventsModel>
{
    public EventsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
