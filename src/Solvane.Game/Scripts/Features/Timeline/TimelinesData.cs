/*
 * Keeps the timeline models in a public field and hands that field to the generic storage code
 * through an explicit interface property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Timeline;

/// <summary>The root of "timelines.dat".</summary>
public sealed class TimelinesData : IGameSaveData<TimelineModel>
{
    public GameSaveCollection<TimelineModel>? Timelines;

    GameSaveCollection<TimelineModel>? IGameSaveData<TimelineModel>.Collection
    {
        get => Timelines;
        set => Timelines = value;
    }
}
