using Solvane.Core;
using Solvane.Core.Storage;
using Solvane.Features.Movie.Distribution;

namespace Solvane.Features.Research;

/// <summary>Research: its store, the service and the new-company creator.</summary>
public sealed class ResearchInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        // Until the distribution feature keeps the unlocked channels, they live in memory for the loaded company.
        BindService<InMemoryMovieUnlockedDistributionTypes>();
        BindStorage<ResearchStorageHandler>(SaveFiles.Research);
        BindService<ResearchService>();
        BindService<CompanyParticipantCreator<ResearchModel>>();
        DeclareSignal<MovieDistributionTypeUnlockedSignal>();
    }
}
