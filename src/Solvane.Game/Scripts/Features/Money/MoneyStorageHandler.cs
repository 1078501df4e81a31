/*
 * Ties the generic save-slot store to the money types, adding no behaviour of its own.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Money;

public sealed class MoneyStorageHandler : GameSaveStorageHandler<MoneyData, MoneyModel>
{
    public MoneyStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
