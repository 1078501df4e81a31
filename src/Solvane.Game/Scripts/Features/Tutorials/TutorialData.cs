/*
 * Keeps the tutorial models in a public field and hands that field to the generic storage code
 * through an explicit interface property.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Tutorials;

/// <summary>The root of "tutorials.dat".</summary>
public sealed class TutorialData : IGameSaveData<TutorialModel>
{
    public GameSaveCollection<TutorialModel>? Tutorials;

    GameSaveCollection<TutorialModel>? IGameSaveData<TutorialModel>.Collection
    {
        get => Tutorials;
        set => Tutorials = value;
    }
}
