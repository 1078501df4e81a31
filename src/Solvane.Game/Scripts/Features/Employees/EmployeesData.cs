using Solvane.Core.Storage;

namespace Solvane.Features.Employees;

/// <summary>The root of "employees.dat": every save slot's staff.</summary>
public sealed class EmployeesData : IGameSaveData<EmployeesModel>
{
    public GameSaveCollection<EmployeesModel>? Employees;

    GameSaveCollection<EmployeesModel>? IGameSaveData<EmployeesModel>.Collection
    {
        get => Employees;
        set => Employees = value;
    }
}
