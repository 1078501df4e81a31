/*
 * Ties the study's root and model types to the generic storage base, whose inherited Get and Save
 * EmployeesStudyService calls.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Employees.Study;

public sealed class EmployeesStudyStorageHandler : GameSaveStorageHandler<EmployeesStudyData, EmployeesStudyModel>
{
    public EmployeesStudyStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
