/*
 * Wraps the studio records as a save root whose single field generic storage code reaches through
 * IGameSaveData.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Studio;

/// <summary>The root of "Studio.dat".</summary>
public sealed class StudioData : IGameSaveData<StudioModel>
{
    public GameSaveCollection<StudioModel>? Studio;

    GameSaveCollection<StudioModel>? IGameSaveData<StudioModel>.Collection
    {
        get => Studio;
        set => Studio = value;
    }
}
