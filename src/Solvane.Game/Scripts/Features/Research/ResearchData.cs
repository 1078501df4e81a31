/*
 * Holds the saved research collection and hands the same field to generic save code through an
 * explicit interface property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Research;

/// <summary>The root of "research.dat".</summary>
public sealed class ResearchData : IGameSaveData<ResearchModel>
{
    public GameSaveCollection<ResearchModel>? Research;

    GameSaveCollection<ResearchModel>? IGameSaveData<ResearchModel>.Collection
    {
        get => Research;
        set => Research = value;
    }
}
