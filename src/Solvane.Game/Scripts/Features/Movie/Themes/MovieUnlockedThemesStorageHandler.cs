/*
 * Fixes the data and model types of the themes store, which MovieUnlockedThemesService hands to
 * UnlockedMovieIds for loading and saving.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.Themes;

/// <summary>The store of "movieUnlockedThemes.dat".</summary>
public sealed class MovieUnlockedThemesStorageHandler : GameSaveStorageHandler<MovieUnlockedThemesData, MovieUnlockedThemesModel>
{
    public MovieUnlockedThemesStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
