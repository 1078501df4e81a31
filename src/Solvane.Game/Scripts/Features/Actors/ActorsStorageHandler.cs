/*
 * Ties the generic save storage to the actors' data and model types; the file name comes from the
 * constructor's caller.
 */
using Solvane.Core.Storage;

namespace Solvane.Features.Actors;

/// <summary>The store of "actors.dat".</summary>
public sealed class ActorsStorageHandler : GameSaveStorageHandler<ActorsData, ActorsModel>
{
    public ActorsStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }
}
