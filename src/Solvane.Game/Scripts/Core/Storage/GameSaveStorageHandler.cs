using Solvane.Engine.Serialization;
using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>The store of a per-save feature file: <see cref="Get"/> and <see cref="Save"/> copy models in and out.</summary>
public abstract class GameSaveStorageHandler<TData, TModel> : StorageHandler<TData>, IGameSaveStore<TModel>
    where TData : class, IGameSaveData<TModel>, new()
    where TModel : class
{
    // The slot being saved: its entry, the model given and the entry's copy of it.
    private (GameSaveParticipantData<TModel>? Entry, TModel? Model, TModel? Copy) _written;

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
        var copy = model is null ? null : DeepCloneUtility.DeepClone(model);
        var entry = data.Collection.AddOrReplace(saveGuid, copy);
        _written = model is null ? default : (entry, model, copy!);
        try
        {
            SerializeData();
        }
        finally
        {
            _written = default;
        }
    }

    /// <summary>
    /// The file is written with the saved model itself in its slot's entry, as its new copy would be written: the
    /// model's objects have mostly been written before, a new copy's never, and the runtime's identity hashing that
    /// the writer keeps objects apart by costs much more for an object's first time. The copy stays in the entry.
    /// </summary>
    protected override int SerializeContent(BinarySaveSerializer serializer, ref byte[] target)
    {
        if (_written.Entry is { } entry)
        {
            entry.Model = _written.Model;
            try
            {
                if (serializer.TrySerializeAsCopyInto(Data, ref target, out var length))
                    return length;
            }
            finally
            {
                entry.Model = _written.Copy;
            }
        }

        return base.SerializeContent(serializer, ref target);
    }

    protected override void InitData() => Data = new TData { Collection = [] };
}
