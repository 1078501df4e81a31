using Solvane.Core;
using Solvane.Core.Storage;

namespace Solvane.Features.FilmAnalysis;

/// <summary>Film analysis: its store and its service; it declares no signal.</summary>
public sealed class FilmAnalysisInstaller : FeatureInstaller
{
    public override void InstallBindings()
    {
        BindStorage<FilmAnalysisStorageHandler>(SaveFiles.FilmAnalysis);
        BindService<FilmAnalysisService>();
    }
}
