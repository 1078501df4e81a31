namespace Solvane.Tools.Import.Rows;

/// <summary>The creation features table: one feature per row, its track, price and bonus before the scale factor.</summary>
public sealed class MovieCreationFeatureCsvDto
{
    public string? FeatureId;
    public string? Stage;
    public int ApplyMoneyCost;
    public int MasteryPointsBonus;
}
