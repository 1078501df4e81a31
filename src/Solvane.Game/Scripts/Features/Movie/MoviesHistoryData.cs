using Solvane.Core.Storage;

namespace Solvane.Features.Movie;

/// <summary>The root of "moviesHistory.dat": every save slot's released movies.</summary>
public sealed class MoviesHistoryData : IGameSaveData<MoviesHistoryModel>
{
    public GameSaveCollection<MoviesHistoryModel>? MoviesHistory;

    GameSaveCollection<MoviesHistoryModel>? IGameSaveData<MoviesHistoryModel>.Collection
    {
        get => MoviesHistory;
        set => MoviesHistory = value;
    }
}
