using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>The store of a per-save feature file: <see cref="Get"/> and <see cref="Save"/> copy models in and out.</summary>
public abstract class GameSaveStorageHandler<TData, TModel> : StorageHandler<TData>, IGameSaveStore<TModel>
    where TData : class, IGameSaveData<TModel>, new()
    where TModel : class
{
    protected GameSaveStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    public TModel? Get(Guid saveGuid)
    {
        var model = Data?.Collection?.GetValueOrDefault(saveGuid);
        return model is null ? null : DeepCloneUtility.DeepClone(model);
    }

    /// <summary>Stores a deep copy under the slot, or none for a null model (the slot's entry then reads as none).</summary>
    public void Save(Guid saveGuid, TModel? model)
    {
        if (Data is null)
            InitData();
        var data = Data!;
        data.Collection ??= [];
        data.Collection.AddOrReplace(saveGuid, model is null ? null : DeepCloneUtility.DeepClone(model));
        SerializeData();
    }

    protected override void InitData() => Data = new TData { Collection = [] };
}
