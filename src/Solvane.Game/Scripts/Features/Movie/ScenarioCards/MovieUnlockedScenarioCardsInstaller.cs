using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The unlocked scenario cards: their store, the service and the new-company creator.</summary>
public sealed class MovieUnlockedScenarioCardsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<MovieUnlockedScenarioCardsStorageHandler>(SaveFiles.MovieUnlockedScenarioCards);
        BindService<MovieUnlockedScenarioCardsService>();
        BindCreator<MovieUnlockedScenarioCardsModel, MovieUnlockedScenarioCardsCreator>();
    }
}
