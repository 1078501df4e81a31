namespace Solvane.Tools.Import.Rows;

/// <summary>The study programs table: one program a row, its post, tier and trained value by their table words, and its price.</summary>
public sealed class EmployeeProgramCsvDto
{
    public string? ProgramId;
    public string? EmployeeSpecialization;
    public string? ProgramCategory;
    public string? Characteristic;
    public int ResearchPointsCost;
    public int MoneyCost;
}
