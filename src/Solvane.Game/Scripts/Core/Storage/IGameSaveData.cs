namespace Solvane.Core.Storage;

/// <summary>The root of a per-save file: one collection of the feature's model for every save slot.</summary>
public interface IGameSaveData<TModel>
    where TModel : class
{
    GameSaveCollection<TModel>? Collection { get; set; }
}
