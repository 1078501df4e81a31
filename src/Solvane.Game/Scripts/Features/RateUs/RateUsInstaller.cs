using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.RateUs;

/// <summary>The rating prompt and its device-wide store; installed with the project-wide services.</summary>
public sealed class RateUsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<RateUsStorageHandler>(SaveFiles.RateUs);
        BindService<RateUsService>();
    }
}
