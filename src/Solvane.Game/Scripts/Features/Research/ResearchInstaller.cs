using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.Research;

/// <summary>Research: its store, the service and the new-company creator.</summary>
public sealed class ResearchInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<ResearchStorageHandler>(SaveFiles.Research);
        BindService<ResearchService>();
        BindService<CompanyParticipantCreator<ResearchModel>>();
    }
}
