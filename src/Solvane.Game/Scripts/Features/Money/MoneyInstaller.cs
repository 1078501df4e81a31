/*
 * Registers what MoneyService is built from, its store and the creator of new companies' models,
 * plus the signal it fires from Add.
 */
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Money;

public sealed class MoneyInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        DeclareSignal<MoneyGainedSignal>();
        BindStorage<MoneyStorageHandler>(SaveFiles.Money);
        BindService<MoneyService>();
        BindService<CompanyParticipantCreator<MoneyModel>>();
    }
}
