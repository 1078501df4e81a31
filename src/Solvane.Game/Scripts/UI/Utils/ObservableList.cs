using R3;

namespace Solvane.UI.Utils;

/// <summary>
/// A list that announces what happens to it: each added item, each removed item, and a clear. Views follow the
/// three streams instead of rebuilding on every change.
/// </summary>
public sealed class ObservableList<T> : IReadOnlyList<T>, IDisposable
{
    private readonly List<T> _items = [];
    private readonly Subject<T> _added = new();
    private readonly Subject<T> _removed = new();
    private readonly Subject<Unit> _reset = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public Observable<T> ObserveAdd() => _added;

    public Observable<T> ObserveRemove() => _removed;

    /// <summary>Fires after <see cref="Clear"/>, which announces no single removals.</summary>
    public Observable<Unit> ObserveReset() => _reset;

    public void Add(T item)
    {
        _items.Add(item);
        _added.OnNext(item);
    }

    public bool Remove(T item)
    {
        if (!_items.Remove(item))
            return false;
        _removed.OnNext(item);
        return true;
    }

    public void Clear()
    {
        _items.Clear();
        _reset.OnNext(Unit.Default);
    }

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        _added.Dispose();
        _removed.Dispose();
        _reset.Dispose();
    }
}
