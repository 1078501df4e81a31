namespace Solvane.Tools.Import.Rows;

/// <summary>The quality requirements table: the points a movie of each scale needs, for releases up to a year.</summary>
public sealed class QualityCharacteristicRequirementCsvDto
{
    public int MaxYear;
    public int IndieRequiredPoints;
    public int MediumRequiredPoints;
    public int BigRequiredPoints;
    public int BlockbusterRequiredPoints;
}
