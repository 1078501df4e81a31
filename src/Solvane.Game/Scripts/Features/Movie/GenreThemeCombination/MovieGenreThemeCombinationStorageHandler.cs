/*
 * Fixes the generic save store to the released-pair types; MovieGenreThemeCombinationService asks
 * its creator for a model when Get returns null.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.GenreThemeCombination;

/// <summary>The store of "movieGenreThemeCombination.dat".</summary>
public sealed class MovieGenreThemeCombinationStorageHandler : GameSaveStorageHandler<MovieGenreThemeCombinationData, MovieGenreThemeCombinationModel>
{
    public MovieGenreThemeCombinationStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
