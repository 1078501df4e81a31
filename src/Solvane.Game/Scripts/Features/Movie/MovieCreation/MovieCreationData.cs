using Solvane.Core.Storage;

namespace Solvane.Features.Movie.MovieCreation;

/// <summary>The root of "movieCreation.dat": every save slot's movie in production.</summary>
public sealed class MovieCreationData : IGameSaveData<MovieCreationModel>
{
    public GameSaveCollection<MovieCreationModel>? Movie;

    GameSaveCollection<MovieCreationModel>? IGameSaveData<MovieCreationModel>.Collection
    {
        get => Movie;
        set => Movie = value;
    }
}
