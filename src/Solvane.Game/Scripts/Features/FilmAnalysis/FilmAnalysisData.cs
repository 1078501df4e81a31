/*
 * Holds the collection of film analysis models in a public field and offers it to generic save
 * code through an explicit interface property over that field.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.FilmAnalysis;

/// <summary>The root of "filmAnalysis.dat".</summary>
public sealed class FilmAnalysisData : IGameSaveData<FilmAnalysisModel>
{
    public GameSaveCollection<FilmAnalysisModel>? FilmAnalysis;

    GameSaveCollection<FilmAnalysisModel>? IGameSaveData<FilmAnalysisModel>.Collection
    {
        get => FilmAnalysis;
        set => FilmAnalysis = value;
    }
}
