using Solvane.Core.Storage;
using Solvane.Utils;

namespace Solvane.Core.Saves;

public sealed class GameSavesStorageHandler : StorageHandler<GameSaves>
{
    private readonly StorageEnvironment _storage;

    public GameSavesStorageHandler(string saveFileName, StorageEnvironment storage)
        : base(saveFileName, storage)
    {
        _storage = storage;
    }

    private List<GameSaveModel> Saves => Data?.Saves ?? [];

    /// <summary>The slot with the latest time stamp (the first of equal ones), or the empty Guid.</summary>
    public Guid GetLastSaveId()
    {
        GameSaveModel? last = null;
        foreach (var save in Saves)
        {
            if (last is null || DateOf(save) > DateOf(last))
                last = save;
        }

        return last?.Id?.Value ?? Guid.Empty;
    }

    public int GetSaveIndex(Guid id) => Saves.FindIndex(s => s.Id?.Value == id);

    /// <summary>Stores a copy of the slot at the end of the list, replacing the slot of the same id.</summary>
    public Guid AddNewSave(GameSaveModel save) => Put(DeepCloneUtility.DeepClone(save));

    /// <summary>
    /// Stamps the slot with the current time and moves it to the end. A slot not yet in the list is added: a
    /// company's new slot is listed only here, once its content is written and the company owns it.
    /// </summary>
    public void UpdateSave(Guid saveId)
    {
        var save = Get(saveId) ?? new GameSaveModel { Id = new SerializedGuid(saveId) };
        save.Date = new SerializedDateTime(_storage.Clock.Now);
        // Get's copy is this store's own already.
        Put(save);
    }

    public GameSaveModel? Get(Guid saveId)
    {
        var index = GetSaveIndex(saveId);
        return index < 0 ? null : DeepCloneUtility.DeepClone(Saves[index]);
    }

    public int GetSavesCount() => Data?.Saves?.Count ?? 0;

    /// <summary>Copies of every slot, the most recently written first; slots of equal time keep their order.</summary>
    public IReadOnlyList<GameSaveModel> GetSavesNewestFirst() =>
        Saves.OrderByDescending(DateOf).Select(DeepCloneUtility.DeepClone).ToList();

    protected override void InitData() => Data = new GameSaves { Saves = [] };

    /// <summary>Puts a model no caller holds at the end of the list, replacing the slot of the same id.</summary>
    private Guid Put(GameSaveModel save)
    {
        var id = save.Id?.Value ?? Guid.Empty;
        if (Data is null)
            InitData();
        var saves = Data!.Saves ??= [];
        var index = GetSaveIndex(id);
        if (index >= 0)
            saves.RemoveAt(index);
        saves.Add(save);
        SerializeData();
        return id;
    }

    private static DateTime DateOf(GameSaveModel save) => save.Date?.Value ?? DateTime.MinValue;
}
