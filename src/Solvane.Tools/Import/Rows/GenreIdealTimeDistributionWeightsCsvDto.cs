namespace Solvane.Tools.Import.Rows;

/// <summary>The ideal time split table: one genre per row, its ideal share (a fraction) of each production track.</summary>
public sealed class GenreIdealTimeDistributionWeightsCsvDto
{
    public string? Genre;
    public float Acting;
    public float Decor;
    public float Action;
    public float Music;
    public float VFX;
    public float Atmosphere;
}
