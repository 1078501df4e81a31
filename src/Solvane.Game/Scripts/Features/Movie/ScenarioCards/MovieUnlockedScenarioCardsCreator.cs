using Solvane.Core.Storage;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>A new company's cards: ten of the catalogue at random (all of a smaller one), in catalogue order.</summary>
public sealed class MovieUnlockedScenarioCardsCreator : UnlockedMovieIdsCreator<MovieUnlockedScenarioCardsModel>
{
    public const int InitialCardsCount = 10;

    public MovieUnlockedScenarioCardsCreator(
        CompanyParticipantInitialConfig<MovieUnlockedScenarioCardsModel> initialConfig, MovieScenarioCardsConfig config, IRandomSource random)
        : base(initialConfig, () => config.ScenarioCards, InitialCardsCount, random)
    {
    }
}
