using Solvane.Core.Storage;
using Solvane.Engine.Runtime;
using Solvane.Utils;

namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>A new company's cards: ten of the catalogue at random (all of a smaller one), in catalogue order.</summary>
public sealed class MovieUnlockedScenarioCardsCreator : CompanyParticipantCreator<MovieUnlockedScenarioCardsModel>
{
    public const int InitialCardsCount = 10;

    private readonly MovieScenarioCardsConfig _config;
    private readonly IRandomSource _random;

    public MovieUnlockedScenarioCardsCreator(
        CompanyParticipantInitialConfig<MovieUnlockedScenarioCardsModel> initialConfig, MovieScenarioCardsConfig config, IRandomSource random)
        : base(initialConfig)
    {
        _config = config;
        _random = random;
    }

    public override MovieUnlockedScenarioCardsModel Create()
    {
        var model = base.Create();
        model.Value = DeepCloneUtility.DeepClone(_config.ScenarioCards) ?? [];
        UnlockedMovieIds<MovieUnlockedScenarioCardsModel>.KeepRandom(model.Value, InitialCardsCount, _random);
        return model;
    }
}
