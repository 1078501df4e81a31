/*
 * Keeps the studies in one nullable collection; the interface's Collection reads and writes that
 * same Study field, holding no second copy.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Employees.Study;

/// <summary>The root of "employeesStudy.dat".</summary>
public sealed class EmployeesStudyData : IGameSaveData<EmployeesStudyModel>
{
    public GameSaveCollection<EmployeesStudyModel>? Study;

    GameSaveCollection<EmployeesStudyModel>? IGameSaveData<EmployeesStudyModel>.Collection
    {
        get => Study;
        set => Study = value;
    }
}
