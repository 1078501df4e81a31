/*
 * Registers the studio's storage, services and signals, along with the game-over handling. The
 * upgrade and maintenance services both take StudioService, which itself needs the storage handler
 * and model creator bound here.
 */
using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.GameOver;

namespace Solvane.Features.Studio;

public sealed class StudioInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<StudioStorageHandler>(SaveFiles.Studio);
        BindService<StudioService>();
        BindService<StudioUpgradeService>();
        BindService<StudioMaintenanceService>();
        BindService<GameOverHandler>();
        BindService<GameEndedTimelineEventObserver>();
        BindService<CompanyParticipantCreator<StudioModel>>();
        DeclareSignal<StudioLevelUpAvailableSignal>();
        DeclareSignal<StudioLevelUpCompletedSignal>();
        DeclareSignal<StudioScreenOpenedSignal>();
        // Fired only when an upkeep charge above 0 succeeds.
        DeclareSignal<StudioMaintenanceSignal>();
    }
}
