/*
 * Wires company storage, the service that loads and saves through it, the creator, and the signals
 * that service fires.
 */
using Solvane.Core.Storage;

namespace Solvane.Core.Company;

public sealed class CompanyInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<CompanyStorageHandler>(SaveFiles.Companies);
        BindService<CompanyService>();
        // One creator, found both as the company's participant creator and as itself.
        Container.BindInterfacesAndSelfTo<CompanyCreator>().AsSingle().NonLazy();
        // CompanyService's constructor takes this base class, which a binding to interfaces and
        // self does not cover.
        Container.Bind<CompanyParticipantCreator<CompanyModel>>().FromFactory<CompanyParticipantCreator<CompanyModel>>(r => r.Resolve<CompanyCreator>()).AsSingle();
        DeclareSignal<CompanySaveSignal>();
        DeclareSignal<CompanyLoadSignal>();
    }
}
