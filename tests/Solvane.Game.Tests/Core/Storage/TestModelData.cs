/*
 * Root of a test save file; the explicit interface property reads and writes the Models field.
 */
using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Storage;

public sealed class TestModelData : IGameSaveData<TestModel>
{
    public GameSaveCollection<TestModel>? Models;

    GameSaveCollection<TestModel>? IGameSaveData<TestModel>.Collection
    {
        get => Models;
        set => Models = value;
    }
}
