namespace Solvane.Features.Movie.ScenarioCards;

/// <summary>The scenario cards a company has unlocked, in the order unlocked.</summary>
public sealed class MovieUnlockedScenarioCardsModel : IUnlockedMovieIdsModel
{
    public List<string>? Value = [];

    List<string>? IUnlockedMovieIdsModel.Ids
    {
        get => Value;
        set => Value = value;
    }
}
