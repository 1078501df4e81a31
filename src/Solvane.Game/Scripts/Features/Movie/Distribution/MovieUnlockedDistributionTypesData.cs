/*
 * Holds the save slots' unlocked channels in one field, which code generic over the save data
 * reaches through Collection.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Distribution;

/// <summary>The root of "movieUnlockedDistributionTypes.dat": every save slot's unlocked channels.</summary>
public sealed class MovieUnlockedDistributionTypesData : IGameSaveData<MovieUnlockedDistributionTypesModel>
{
    public GameSaveCollection<MovieUnlockedDistributionTypesModel>? DistributionTypes;

    /// <summary>
    /// Explicit, so it is visible only through the interface; it forwards to DistributionTypes and
    /// keeps no state.
    /// </summary>
    GameSaveCollection<MovieUnlockedDistributionTypesModel>? IGameSaveData<MovieUnlockedDistributionTypesModel>.Collection
    {
        get => DistributionTypes;
        set => DistributionTypes = value;
    }
}
