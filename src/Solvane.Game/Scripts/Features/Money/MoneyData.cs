/*
 * Keeps the save slots' money in one nullable collection, which generic storage code reaches
 * through the interface's Collection.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Money;

/// <summary>The root of "money.dat".</summary>
public sealed class MoneyData : IGameSaveData<MoneyModel>
{
    public GameSaveCollection<MoneyModel>? Money;

    GameSaveCollection<MoneyModel>? IGameSaveData<MoneyModel>.Collection
    {
        get => Money;
        set => Money = value;
    }
}
