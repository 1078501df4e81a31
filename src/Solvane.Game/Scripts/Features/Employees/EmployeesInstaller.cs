/*
 * Registers the staff feature's save stores, services, model creator and signals with the
 * container. EmployeesService holds the loaded staff, and the salary and hiring services reach
 * employees through it.
 */
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Employees.Study;

namespace Solvane.Features.Employees;

/// <summary>The staff feature: its store, the staff, salary, hiring and study services, the new-company creator and its signals.</summary>
public sealed class EmployeesInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<EmployeesStorageHandler>(SaveFiles.Employees);
        BindStorage<EmployeesStudyStorageHandler>(SaveFiles.EmployeesStudy);
        BindService<EmployeesService>();
        BindService<EmployeesSalaryService>();
        BindService<EmployeesHiringService>();
        BindService<EmployeesStudyService>();
        // EmployeesService takes the creator as CompanyParticipantCreator of EmployeesModel, so
        // the binding names the model type beside the concrete class.
        BindCreator<EmployeesModel, EmployeesModelCreator>();
        DeclareSignal<EmployeeActionStartedSignal>();
        DeclareSignal<EmployeeActionCompletedSignal>();
        DeclareSignal<EmployeesSalarySignal>();
        DeclareSignal<EmployeesStudyAvailableSignal>();
    }
}
