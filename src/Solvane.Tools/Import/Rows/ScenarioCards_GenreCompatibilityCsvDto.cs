namespace Solvane.Tools.Import.Rows;

/// <summary>The card-genre table: how well each scenario card suits each genre.</summary>
public sealed class ScenarioCards_GenreCompatibilityCsvDto
{
    public string? ScenarioCardId;
    public int Action;
    public int Horror;
    public int Comedy;
    public int SciFi;
    public int Drama;
    public int Adventures;
}
