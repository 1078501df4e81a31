namespace Solvane.Tools.Import.Rows;

/// <summary>The card-stage table: how well each scenario card suits the setup, the development and the climax.</summary>
public sealed class ScenarioCards_StageCompatibilityCsvDto
{
    public string? ScenarioCardId;
    public int Plot;
    public int Development;
    public int Culmination;
}
