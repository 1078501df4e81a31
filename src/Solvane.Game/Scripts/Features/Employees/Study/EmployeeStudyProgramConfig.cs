namespace Solvane.Features.Employees.Study;

/// <summary>One study program: the post it is for, its tier, the value it trains and its price. Its name is its id's entry in "employees_study_programs".</summary>
public sealed class EmployeeStudyProgramConfig
{
    public EmployeeSpecialization EmployeeSpecialization;
    public EmployeeStudyProgramCategory ProgramCategory;
    public EmployeeCharacteristic Characteristic;
    public int ResearchPointsCost;
    public int MoneyCost;
}
