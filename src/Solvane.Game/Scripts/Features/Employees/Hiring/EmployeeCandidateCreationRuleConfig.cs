namespace Solvane.Features.Employees.Hiring;

/// <summary>The working values of a newly made employee of one level, each spread by up to ± the deviation.</summary>
public sealed class EmployeeCandidateCreationRuleConfig
{
    public const int DefaultDeviationPercent = 20;

    public int TargetSpeed;
    public int TargetMastery;
    public int TargetResearch;
    public int DeviationPercent = DefaultDeviationPercent;
}
