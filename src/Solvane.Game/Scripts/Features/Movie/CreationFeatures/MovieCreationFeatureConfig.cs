namespace Solvane.Features.Movie.CreationFeatures;

/// <summary>One creation feature: the track it belongs to and raises, its price and its bonus before the scale factor.</summary>
public sealed class MovieCreationFeatureConfig
{
    public MovieProductionStage Stage;
    public int ApplyMoneyCost;
    public int MasteryPointsBonus;
}
