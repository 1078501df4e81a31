/*
 * Wraps the event models of all saves for storage, where the interface property reads and writes
 * the one public field.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events;

/// <summary>The root of "events.dat".</summary>
public sealed class EventsData : IGameSaveData<EventsModel>
{
    public GameSaveCollection<EventsModel>? Events;

    GameSaveCollection<EventsModel>? IGameSaveData<EventsModel>.Collection
    {
        get => Events;
        set => Events = value;
    }
}
