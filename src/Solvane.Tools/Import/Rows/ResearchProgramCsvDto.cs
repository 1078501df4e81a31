namespace Solvane.Tools.Import.Rows;

/// <summary>The research programs table: one program a row, its kind in Type, and what it unlocks in the column of its kind.</summary>
public sealed class ResearchProgramCsvDto
{
    public string? ResearchId;
    public string? Category;
    public string? Type;
    public int ResearchPointsCost;
    public int MoneyCost;
    public int Level;
    public string? UnlockDistributionType;
    public string? UnlockCreationFeatureId;
}
