namespace Solvane.Engine.Runtime;

/// <summary>
/// An ordered set that may change while it is walked. A walk sees the members present when it began; one removed
/// during the walk is skipped from then on, one added during the walk waits for the next walk.
/// </summary>
internal sealed class ParticipantList<T>
    where T : class
{
    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _walkDepth;
    private int _holes;

    public int Count => _index.Count;

    public bool Contains(T item) => _index.ContainsKey(item);

    /// <summary>Appends <paramref name="item"/>; false when it is already a member.</summary>
    public bool Add(T item)
    {
        if (!_index.TryAdd(item, _items.Count))
            return false;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var position))
            return false;
        // Leave a hole instead of shifting, so walks in progress keep their positions. Walks pass over holes, so
        // they are closed up only once they make up half the list: destroying a screen of a thousand components
        // would otherwise shift the whole list a thousand times.
        _items[position] = null;
        _holes++;
        if (_walkDepth == 0 && IsMostlyHoles)
            Compact();
        return true;
    }

    public void Clear()
    {
        for (var i = 0; i < _items.Count; i++)
            _items[i] = null;
        _holes = _items.Count;
        _index.Clear();
        if (_walkDepth == 0)
            Compact();
    }

    /// <summary>Starts a walk; returns how many slots it covers.</summary>
    public int BeginWalk()
    {
        _walkDepth++;
        return _items.Count;
    }

    /// <summary>The member at <paramref name="slot"/>, or null when it was removed.</summary>
    public T? At(int slot) => _items[slot];

    public void EndWalk()
    {
        _walkDepth--;
        if (_walkDepth == 0 && IsMostlyHoles)
            Compact();
    }

    private bool IsMostlyHoles => _holes > 0 && _holes * 2 >= _items.Count;

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item is null)
                continue;
            _items[kept] = item;
            _index[item] = kept;
            kept++;
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _holes = 0;
    }
}
