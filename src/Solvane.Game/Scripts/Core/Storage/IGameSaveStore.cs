namespace Solvane.Core.Storage;

/// <summary>A per-save feature store seen by its model type only: copies in and out by save slot.</summary>
public interface IGameSaveStore<TModel>
    where TModel : class
{
    /// <summary>A deep copy of the slot's model, or null when the slot has no entry.</summary>
    TModel? Get(Guid saveGuid);

    /// <summary>Stores a deep copy under the slot and rewrites the file.</summary>
    void Save(Guid saveGuid, TModel model);
}
