using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Themes;

/// <summary>The root of "movieUnlockedThemes.dat": every save slot's unlocked themes.</summary>
public sealed class MovieUnlockedThemesData : IGameSaveData<MovieUnlockedThemesModel>
{
    public GameSaveCollection<MovieUnlockedThemesModel>? Movie;

    GameSaveCollection<MovieUnlockedThemesModel>? IGameSaveData<MovieUnlockedThemesModel>.Collection
    {
        get => Movie;
        set => Movie = value;
    }
}
