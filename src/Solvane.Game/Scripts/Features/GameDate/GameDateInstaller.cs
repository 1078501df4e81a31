/*
 * Registers the calendar's storage, service and start-date creator, and declares the signal the
 * service fires when a week step enters a later epoch.
 */
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.GameDate;

public sealed class GameDateInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<GameDateStorageHandler>(SaveFiles.GameDates);
        BindService<GameDateService>();
        BindService<CompanyParticipantCreator<GameDateModel>>();
        DeclareSignal<OnNewEpochSignal>();
    }
}
