namespace Solvane.Tools.Import.Rows;

/// <summary>The staff's experience table: the experience each level needs.</summary>
public sealed class EmployeeLevelingCsvDto
{
    public int Level;
    public int RequiredExperience;
}
