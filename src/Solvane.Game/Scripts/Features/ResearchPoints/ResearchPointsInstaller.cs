/*
 * Registers the research points service together with the storage handler and model creator that
 * its constructor takes.
 */
using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.ResearchPoints;

public sealed class ResearchPointsInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<ResearchPointsStorageHandler>(SaveFiles.ResearchPoints);
        BindService<ResearchPointsService>();
        BindService<CompanyParticipantCreator<ResearchPointsModel>>();
    }
}
