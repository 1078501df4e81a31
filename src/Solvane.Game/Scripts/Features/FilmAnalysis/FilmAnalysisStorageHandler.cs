/*
 * Ties the inherited save storage to the film analysis types and adds no logic.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.FilmAnalysis;

public sealed class FilmAnalysisStorageHandler : GameSaveStorageHandler<FilmAnalysisData, FilmAnalysisModel>
{
    public FilmAnalysisStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
