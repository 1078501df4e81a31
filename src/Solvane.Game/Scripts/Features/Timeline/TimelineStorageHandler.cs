/*
 * Ties the shared save-slot storage to the timeline's root data and model, adding no behaviour
 * itself.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Timeline;

public sealed class TimelineStorageHandler : GameSaveStorageHandler<TimelinesData, TimelineModel>
{
    public TimelineStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
