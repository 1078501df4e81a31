/*
 * Holds the unlocked-card models in one public field, which generic save code reaches through the
 * explicitly implemented Collection property, so both names share one collection.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The root of "movieUnlockedScenarioCards.dat": every save slot's unlocked cards.</summary>
public sealed class MovieUnlockedScenarioCardsData : IGameSaveData<MovieUnlockedScenarioCardsModel>
{
    public GameSaveCollection<MovieUnlockedScenarioCardsModel>? Cards;

    GameSaveCollection<MovieUnlockedScenarioCardsModel>? IGameSaveData<MovieUnlockedScenarioCardsModel>.Collection
    {
        get => Cards;
        set => Cards = value;
    }
}
