using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Employees.Hiring;
using Solvane.Features.Employees.Salary;

namespace Solvane.Features.Employees;

/// <summary>The staff feature: its store, the staff, salary and hiring services, the new-company creator and its signals.</summary>
public sealed class EmployeesInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<EmployeesStorageHandler>(SaveFiles.Employees);
        BindService<EmployeesService>();
        BindService<EmployeesSalaryService>();
        BindService<EmployeesHiringService>();
        // One creator, found both as the feature's participant creator and as itself.
        Container.Bind<CompanyParticipantCreator<EmployeesModel>, EmployeesModelCreator>().AsSingle().NonLazy();
        Container.Bind<EmployeesModelCreator>()
            .FromFactory(r => (EmployeesModelCreator)r.Resolve<CompanyParticipantCreator<EmployeesModel>>())
            .AsSingle();
        DeclareSignal<EmployeeActionStartedSignal>();
        DeclareSignal<EmployeeActionCompletedSignal>();
        DeclareSignal<EmployeesSalarySignal>();
        DeclareSignal<EmployeesStudyAvailableSignal>();
    }
}
