/*
 * Wraps the slots' unlocked features in the shape that the generic game-save storage works with.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>The root of "movieUnlockedCreationFeatures.dat": every save slot's unlocked creation features.</summary>
public sealed class MovieUnlockedCreationFeaturesData : IGameSaveData<MovieUnlockedCreationFeaturesModel>
{
    /// <summary>
    /// Null until a collection is assigned.
    /// </summary>
    public GameSaveCollection<MovieUnlockedCreationFeaturesModel>? CreationFeatures;

    /// <summary>
    /// Passes straight through to the field, so a collection set here is the one held in
    /// CreationFeatures.
    /// </summary>
    GameSaveCollection<MovieUnlockedCreationFeaturesModel>? IGameSaveData<MovieUnlockedCreationFeaturesModel>.Collection
    {
        get => CreationFeatures;
        set => CreationFeatures = value;
    }
}
