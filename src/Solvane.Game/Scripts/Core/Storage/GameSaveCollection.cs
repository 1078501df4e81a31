using Solvane.Utils;

namespace Solvane.Core.Storage;

/// <summary>A feature file's models for every save slot, in insertion order, keyed by slot id.</summary>
public sealed class GameSaveCollection<T> : List<GameSaveParticipantData<T>>
    where T : class
{
    /// <summary>
    /// Replaces the first entry of the slot in place (keeping its position and id object), else appends one; returns
    /// the entry.
    /// </summary>
    public GameSaveParticipantData<T> AddOrReplace(Guid saveId, T? model)
    {
        foreach (var entry in this)
        {
            if (entry.SaveId?.Value == saveId)
            {
                entry.Model = model;
                return entry;
            }
        }

        var added = new GameSaveParticipantData<T> { SaveId = new SerializedGuid(saveId), Model = model };
        Add(added);
        return added;
    }

    /// <summary>The first entry of the slot, the one <see cref="AddOrReplace"/> replaces; null when there is none.</summary>
    public GameSaveParticipantData<T>? Find(Guid saveId)
    {
        foreach (var entry in this)
        {
            if (entry.SaveId?.Value == saveId)
                return entry;
        }

        return null;
    }

    public T? GetValueOrDefault(Guid saveId)
    {
        foreach (var entry in this)
        {
            if (entry.SaveId?.Value == saveId)
                return entry.Model;
        }

        return null;
    }
}
