/*
 * Supplies the store UnlockedMovieIds reads on load and writes on save; when Get returns null, the
 * creator builds the model.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The store of "movieUnlockedScenarioCards.dat".</summary>
public sealed class MovieUnlockedScenarioCardsStorageHandler : GameSaveStorageHandler<MovieUnlockedScenarioCardsData, MovieUnlockedScenarioCardsModel>
{
    public MovieUnlockedScenarioCardsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
