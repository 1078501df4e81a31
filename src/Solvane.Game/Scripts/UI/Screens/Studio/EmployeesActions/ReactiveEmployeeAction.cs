using R3;
using Solvane.Features.Employees;

namespace Solvane.UI.Screens.Studio.EmployeesActions;

/// <summary>One running employee action as the badges follow it: whose, which kind, and how far (weeks since its start over six).</summary>
public sealed class ReactiveEmployeeAction : IDisposable
{
    public ReactiveEmployeeAction(EmployeeSpecialization specialization, StudioEmployeeActionType actionType, float progress)
    {
        EmployeeSpecialization = specialization;
        ActionType = new ReactiveProperty<StudioEmployeeActionType>(actionType);
        Progress = new ReactiveProperty<float>(progress);
    }

    public EmployeeSpecialization EmployeeSpecialization { get; }

    public ReactiveProperty<StudioEmployeeActionType> ActionType { get; }

    public ReactiveProperty<float> Progress { get; }

    public void Dispose()
    {
        ActionType.Dispose();
        Progress.Dispose();
    }
}
