using R3;
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;

namespace Solvane.Features.Movie;

/// <summary>
/// What the unlocked themes and the unlocked scenario cards share: a company's list of unlocked ids out of a fixed
/// catalogue, kept in the order unlocked. An id is unlocked when the list holds it (exact comparison), locked when
/// the catalogue holds it and the list does not; ids missing from the catalogue stay unlocked.
/// </summary>
public sealed class UnlockedMovieIds<TModel> : IDisposable
    where TModel : class, IUnlockedMovieIdsModel
{
    private readonly IGameSaveStore<TModel> _store;
    private readonly CompanyParticipantCreator<TModel> _creator;
    private readonly Func<IReadOnlyList<string>?> _catalogue;
    private readonly IRandomSource _random;
    private readonly ReactiveProperty<TModel?> _current = new(null);

    public UnlockedMovieIds(
        IGameSaveStore<TModel> store,
        CompanyParticipantCreator<TModel> creator,
        Func<IReadOnlyList<string>?> catalogue,
        IRandomSource random)
    {
        _store = store;
        _creator = creator;
        _catalogue = catalogue;
        _random = random;
    }

    public ReadOnlyReactiveProperty<TModel?> Current => _current;

    /// <summary>The slot's stored model, or a new company's; a list the save lacks reads as empty.</summary>
    public void Load(Guid saveId)
    {
        var model = _store.Get(saveId) ?? _creator.Create();
        model.Ids ??= [];
        _current.OnNext(model);
    }

    public void Save(Guid saveId)
    {
        if (_current.Value is { } model)
            _store.Save(saveId, model);
    }

    public bool IsUnlocked(string? id) => Ids.Contains(id!, StringComparer.Ordinal);

    /// <summary>Catalogue ids, repeats counted, that the list does not hold.</summary>
    public int CountLocked() => Locked().Count;

    /// <summary>Appends the id and announces the model; false, changing nothing, when it is unlocked already.</summary>
    public bool TryUnlock(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (IsUnlocked(id))
            return false;
        Ids.Add(id);
        _current.OnNext(_current.Value);
        return true;
    }

    /// <summary>Unlocks one locked catalogue id picked at random; false, with no id, when none is locked.</summary>
    public bool TryUnlockRandom(out string? id)
    {
        var locked = Locked();
        if (locked.Count == 0)
        {
            id = null;
            return false;
        }

        id = locked[_random.Range(0, locked.Count)];
        return TryUnlock(id);
    }

    public void Dispose() => _current.Dispose();

    private List<string> Ids
    {
        get
        {
            var model = _current.Value ?? throw new InvalidOperationException($"No {typeof(TModel).Name} is loaded.");
            return model.Ids ??= [];
        }
    }

    private List<string> Locked()
    {
        var unlocked = Ids;
        var locked = new List<string>();
        foreach (var id in _catalogue() ?? [])
        {
            if (id is not null && !unlocked.Contains(id, StringComparer.Ordinal))
                locked.Add(id);
        }

        return locked;
    }
}
