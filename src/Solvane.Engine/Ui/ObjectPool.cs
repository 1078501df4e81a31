namespace Solvane.Engine.Ui;

/// <summary>
/// Reuses objects instead of making new ones: <see cref="Get"/> takes a returned one (or creates one),
/// <see cref="Release"/> gives it back. At most <see cref="MaxSize"/> returned objects are kept; one more is handed to
/// the destroy action. With the collection check on, returning an object that is already in the pool throws.
/// </summary>
public sealed class ObjectPool<T> : IDisposable
    where T : class
{
    public const int DefaultCapacity = 10;

    public const int DefaultMaxSize = 10000;

    private readonly Func<T> _create;
    private readonly Action<T>? _onGet;
    private readonly Action<T>? _onRelease;
    private readonly Action<T>? _onDestroy;
    private readonly Stack<T> _inactive;
    private readonly HashSet<T>? _inactiveSet;

    public ObjectPool(
        Func<T> create,
        Action<T>? onGet = null,
        Action<T>? onRelease = null,
        Action<T>? onDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = DefaultCapacity,
        int maxSize = DefaultMaxSize)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        _create = create;
        _onGet = onGet;
        _onRelease = onRelease;
        _onDestroy = onDestroy;
        MaxSize = maxSize;
        _inactive = new Stack<T>(defaultCapacity);
        _inactiveSet = collectionCheck ? new HashSet<T>(defaultCapacity, ReferenceEqualityComparer.Instance) : null;
    }

    public int MaxSize { get; }

    /// <summary>Objects made by the pool and not destroyed since.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => _inactive.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        T item;
        if (_inactive.Count == 0)
        {
            item = _create();
            CountAll++;
        }
        else
        {
            item = _inactive.Pop();
            _inactiveSet?.Remove(item);
        }

        _onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_inactiveSet is not null && _inactiveSet.Contains(item))
            throw new InvalidOperationException($"{item} was returned to its pool twice.");
        _onRelease?.Invoke(item);
        if (_inactive.Count < MaxSize)
        {
            _inactive.Push(item);
            _inactiveSet?.Add(item);
        }
        else
        {
            CountAll--;
            _onDestroy?.Invoke(item);
        }
    }

    /// <summary>Destroys every returned object; objects still out stay with their holders.</summary>
    public void Clear()
    {
        while (_inactive.Count > 0)
        {
            var item = _inactive.Pop();
            CountAll--;
            _onDestroy?.Invoke(item);
        }

        _inactiveSet?.Clear();
    }

    public void Dispose() => Clear();
}
