using Solvane.Engine.Serialization;
using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>The store of a per-save feature file: <see cref="Get"/> and <see cref="Save"/> copy models in and out.</summary>
public abstract class GameSaveStorageHandler<TData, TModel> : StorageHandler<TData>, IGameSaveStore<TModel>
    where TData : class, IGameSaveData<TModel>, new()
    where TModel : class
{
    // The slots whose entry holds a copy this store made (not a model it read).
    private readonly HashSet<Guid> _copiedSlots = [];

    protected GameSaveStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
    }

    public TModel? Get(Guid saveGuid)
    {
        var model = Data?.Collection?.GetValueOrDefault(saveGuid);
        return model is null ? null : DeepCloneUtility.DeepClone(model);
    }

    /// <summary>
    /// Stores a deep copy under the slot, or none for a null model (the slot's entry then reads as none). The file is
    /// written from the model itself, standing in its slot's entry as its copy would be written: the model's objects
    /// have mostly been written before and a new copy's never, and the runtime's identity hashing, which the writer
    /// tells objects apart by, costs far more the first time. When those bytes are the file as this store last wrote
    /// it, with the slot's own earlier copy in it, that copy and a new one would read back alike: it stays, and no
    /// copy is made.
    /// </summary>
    public void Save(Guid saveGuid, TModel? model)
    {
        if (Data is null)
            InitData();
        var collection = Data!.Collection ??= [];
        if (model is null)
        {
            collection.AddOrReplace(saveGuid, null);
            _copiedSlots.Remove(saveGuid);
            SerializeData();
            return;
        }

        try
        {
            if (collection.Find(saveGuid) is { } entry)
            {
                var previous = entry.Model;
                var prepared = TryPrepareAsCopy(entry, model, previous, out var asWritten);
                if (prepared && asWritten && previous is not null && previous != model && _copiedSlots.Contains(saveGuid))
                {
                    SerializeData();
                    return;
                }

                // A model the copy refuses throws here, with the store as it was.
                entry.Model = DeepCloneUtility.DeepClone(model);
            }
            else
            {
                var copy = DeepCloneUtility.DeepClone(model);
                entry = collection.AddOrReplace(saveGuid, copy);
                TryPrepareAsCopy(entry, model, copy, out _);
            }

            _copiedSlots.Add(saveGuid);
            SerializeData();
        }
        finally
        {
            DiscardPreparedContent();
        }
    }

    /// <summary>Makes the file's bytes with <paramref name="model"/> standing in the entry, which then holds <paramref name="kept"/>.</summary>
    private bool TryPrepareAsCopy(GameSaveParticipantData<TModel> entry, TModel model, TModel? kept, out bool asWritten)
    {
        entry.Model = model;
        try
        {
            return TryPrepareContent(WriteAsCopy, out asWritten);
        }
        finally
        {
            entry.Model = kept;
        }
    }

    private bool WriteAsCopy(BinarySaveSerializer serializer, SaveWriteScratch scratch, ref byte[] target, out int length) =>
        serializer.TrySerializeAsCopyInto(Data, ref target, out length, scratch);

    public override void Initialize()
    {
        _copiedSlots.Clear();
        base.Initialize();
    }

    protected override void InitData()
    {
        Data = new TData { Collection = [] };
        _copiedSlots.Clear();
    }
}
