/*
 * Pairs the EmployeesData root with its per-slot EmployeesModel; the storage work itself is
 * inherited from GameSaveStorageHandler.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Employees;

/// <summary>The store of "employees.dat".</summary>
public sealed class EmployeesStorageHandler : GameSaveStorageHandler<EmployeesData, EmployeesModel>
{
    public EmployeesStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
