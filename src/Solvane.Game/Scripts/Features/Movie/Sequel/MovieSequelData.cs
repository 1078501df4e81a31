using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Sequel;

/// <summary>The root of "movieSequel.dat": every save slot's sequels.</summary>
public sealed class MovieSequelData : IGameSaveData<MovieSequelModel>
{
    public GameSaveCollection<MovieSequelModel>? Sequels;

    GameSaveCollection<MovieSequelModel>? IGameSaveData<MovieSequelModel>.Collection
    {
        get => Sequels;
        set => Sequels = value;
    }
}
