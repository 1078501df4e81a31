/*
 * Closes the generic slot store over the unlocked-feature types;
 * MovieUnlockedCreationFeaturesService loads and saves through it, creating a new model when Get
 * returns null.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>The store of "movieUnlockedCreationFeatures.dat".</summary>
public sealed class MovieUnlockedCreationFeaturesStorageHandler
    : GameSaveStorageHandler<MovieUnlockedCreationFeaturesData, MovieUnlockedCreationFeaturesModel>
{
    public MovieUnlockedCreationFeaturesStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
