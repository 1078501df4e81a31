namespace Solvane.Tools.Import.Rows;

/// <summary>The theme-genre table: how well each theme suits each genre.</summary>
public sealed class GenreTheme_GenreCompatibilityCsvDto
{
    public string? ThemeId;
    public int Action;
    public int Horror;
    public int Comedy;
    public int SciFi;
    public int Drama;
    public int Adventures;
}
