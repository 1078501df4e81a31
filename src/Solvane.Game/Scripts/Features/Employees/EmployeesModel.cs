using Solvane.Features.GameDate;

namespace Solvane.Features.Employees;

/// <summary>A company's staff, one employee per post, in the order they were hired.</summary>
public sealed class EmployeesModel
{
    public const int InitialProducerEffectivity = 30;

    public List<EmployeeModel> Employees = [];

    /// <summary>The date the next quarterly salary is counted from.</summary>
    public GameDateModel? LastSalaryDate;

    /// <summary>A percentage: the producer's multiplier in the points accrual, raised by study.</summary>
    public int ProducerEffectivity = InitialProducerEffectivity;

    public bool IsStudyFeatureUnlocked;

    /// <summary>The employee on that post, or null.</summary>
    public EmployeeModel? GetEmployee(EmployeeSpecialization specialization) =>
        Employees.Find(e => e.Specialization == specialization);

    /// <summary>Puts the employee on his post, replacing the holder; the newcomer goes to the end of the list.</summary>
    public void SetEmployee(EmployeeModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var index = Employees.FindIndex(e => e.Specialization == model.Specialization);
        if (index >= 0)
            Employees.RemoveAt(index);
        Employees.Add(model);
    }
}
