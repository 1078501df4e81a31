namespace Solvane.Tools.Import.Rows;

/// <summary>The stars table: one star per row, its career years, an optional look and its skill in each genre.</summary>
public sealed class NamedActorCsvDto
{
    public string? ActorId;
    public int RiseYear;
    public int PeakYear;
    public int DeclineYear;
    public string? Skin;
    public string? Gender;
    public string? Wear;
    public int Action;
    public int Horror;
    public int Comedy;
    public int SciFi;
    public int Drama;
    public int Adventures;
}
