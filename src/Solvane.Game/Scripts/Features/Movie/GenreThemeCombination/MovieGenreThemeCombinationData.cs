/*
 * Keeps the slots' released pairs in one field that code generic over the save data can read and
 * replace.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>The root of "movieGenreThemeCombination.dat": every save slot's released pairs.</summary>
public sealed class MovieGenreThemeCombinationData : IGameSaveData<MovieGenreThemeCombinationModel>
{
    public GameSaveCollection<MovieGenreThemeCombinationModel>? Movie;

    /// <summary>
    /// Reads and writes go straight to Movie, so both views share one collection, null included.
    /// </summary>
    GameSaveCollection<MovieGenreThemeCombinationModel>? IGameSaveData<MovieGenreThemeCombinationModel>.Collection
    {
        get => Movie;
        set => Movie = value;
    }
}
