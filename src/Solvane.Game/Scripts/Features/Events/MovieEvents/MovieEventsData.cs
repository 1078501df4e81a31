/*
 * Wraps the collection of movie event models for the save storage, which reaches the public Events
 * field through the explicit Collection property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Events.MovieEvents;

/// <summary>The root of "movieEvents.dat".</summary>
public sealed class MovieEventsData : IGameSaveData<MovieEventsModel>
{
    public GameSaveCollection<MovieEventsModel>? Events;

    GameSaveCollection<MovieEventsModel>? IGameSaveData<MovieEventsModel>.Collection
    {
        get => Events;
        set => Events = value;
    }
}
