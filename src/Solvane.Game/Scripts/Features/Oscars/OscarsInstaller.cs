using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Oscars;

/// <summary>The yearly awards: their three signals, their store and their service.</summary>
public sealed class OscarsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        DeclareSignal<OscarsNominationsCompletedSignal>();
        DeclareSignal<OscarsAwardsCompletedSignal>();
        DeclareSignal<OscarsAwardReceivedSignal>();
        BindStorage<OscarsStorageHandler>(SaveFiles.Oscars);
        BindService<OscarsService>();
    }
}
