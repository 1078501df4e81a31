/*
 * Keeps the dates in one public field and exposes that same field to generic storage code as
 * Collection, null included.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.GameDate;

/// <summary>The root of "gameDates.dat".</summary>
public sealed class GameDateData : IGameSaveData<GameDateModel>
{
    public GameSaveCollection<GameDateModel>? GameDates;

    GameSaveCollection<GameDateModel>? IGameSaveData<GameDateModel>.Collection
    {
        get => GameDates;
        set => GameDates = value;
    }
}
