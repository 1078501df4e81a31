using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.Studio.Sidebar;

/// <summary>
/// The hub's side menu: its entries, taken from a pool, slide in one after another as the menu's progress rises and
/// slide out in reverse as it falls. A new list waits until every entry of the old one has gone back to the pool.
/// </summary>
public sealed class StudioSidebar : Component
{
    public const float DefaultShowDuration = 0.35f;
    public const float DefaultHideDuration = 0.25f;
    public const int PoolCapacity = 10;
    public const int PoolMaxSize = 10000;

    private readonly TweenRunner _tweens;
    private readonly SceneObject _sidebarElementsRoot;
    private readonly Func<SceneObject, StudioSidebarElement> _sidebarElementPrefab;
    private readonly List<StudioSidebarElement> _currentElements = [];
    private readonly List<StudioSidebarElement> _scratch = [];
    private ObjectPool<StudioSidebarElement>? _pool;
    private Tween? _tweener;
    private float _progress;
    private int _visibleCount;
    private bool _waitingForPool;
    private Action? _onPoolEmptied;

    /// <param name="elementTemplate">Makes one entry under the given parent.</param>
    public StudioSidebar(TweenRunner tweens, SceneObject elementsRoot, Func<SceneObject, StudioSidebarElement> elementTemplate)
    {
        _tweens = tweens;
        _sidebarElementsRoot = elementsRoot;
        _sidebarElementPrefab = elementTemplate;
    }

    public float ShowDuration { get; init; } = DefaultShowDuration;

    public float HideDuration { get; init; } = DefaultHideDuration;

    public bool ShowStatus { get; private set; }

    /// <summary>The entries taken from the pool, in menu order.</summary>
    public IReadOnlyList<StudioSidebarElement> CurrentElements => _currentElements;

    public float Progress => _progress;

    public int VisibleCount => _visibleCount;

    /// <summary>Entries made so far; an opening reuses returned ones before it makes another.</summary>
    public int CreatedCount => Pool.CountAll;

    private ObjectPool<StudioSidebarElement> Pool => _pool ??= new ObjectPool<StudioSidebarElement>(
        () => _sidebarElementPrefab(_sidebarElementsRoot),
        onGet: element =>
        {
            element.SceneObject.SetActive(true);
            element.SceneObject.SetSiblingIndex(int.MaxValue);
            element.HideInstantly(null);
            _currentElements.Add(element);
        },
        onRelease: element =>
        {
            element.SceneObject.SetActive(false);
            _currentElements.Remove(element);
        },
        onDestroy: element => element.SceneObject.Destroy(),
        collectionCheck: true,
        defaultCapacity: PoolCapacity,
        maxSize: PoolMaxSize);

    public void Show(IReadOnlyList<StudioSidebarElementParams> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        if (_currentElements.Count > 0)
        {
            Hide(() => Show(entries));
            return;
        }

        foreach (var entry in entries)
            Pool.Get().SetParams(entry);
        KillProgress();
        _tweener = _tweens.To(() => _progress, p => _progress = p, 1f, ShowDuration).SetEase(Ease.InQuad).OnUpdate(OnProgressUpdate);
        ShowStatus = true;
    }

    public void Hide(Action? onHideAction)
    {
        StopWaiting();
        _scratch.Clear();
        foreach (var element in _currentElements)
        {
            if (!element.ShowStatus)
                _scratch.Add(element);
        }

        foreach (var element in _scratch)
            Pool.Release(element);
        _scratch.Clear();
        KillProgress();
        _tweener = _tweens.To(() => _progress, p => _progress = p, 0f, HideDuration)
            .SetEase(Ease.InQuad)
            .OnUpdate(OnProgressUpdate)
            .OnComplete(() => StartWaiting(onHideAction));
        ShowStatus = false;
    }

    /// <summary>
    /// Straight to hidden with every entry back in the pool. A hide still waiting for its entries is dropped too, or it
    /// would open its list later, under whatever screen the action opened.
    /// </summary>
    public void HideInstantly()
    {
        StopWaiting();
        KillProgress();
        _scratch.Clear();
        _scratch.AddRange(_currentElements);
        foreach (var element in _scratch)
            element.HideInstantly(() => Pool.Release(element));
        _scratch.Clear();
        _progress = 0f;
        _visibleCount = 0;
        ShowStatus = false;
    }

    protected override void Update()
    {
        if (!_waitingForPool || Pool.CountActive > 0)
            return;
        var action = _onPoolEmptied;
        StopWaiting();
        action?.Invoke();
    }

    protected override void OnDisable() => KillProgress();

    private void OnProgressUpdate()
    {
        if (_currentElements.Count == 0)
        {
            _progress = Math.Clamp(_progress, 0f, 1f);
            _visibleCount = 0;
            return;
        }

        var count = _currentElements.Count;
        _progress = Math.Clamp(_progress, 0f, 1f);
        var target = Math.Clamp((int)MathF.Floor(_progress * count), 0, count);
        for (var i = _visibleCount; i < target; i++)
            _currentElements[i].Show();
        for (var i = _visibleCount - 1; i >= target; i--)
        {
            var element = _currentElements[i];
            element.Hide(() => Pool.Release(element));
        }

        _visibleCount = target;
    }

    private void StartWaiting(Action? onHideAction)
    {
        _waitingForPool = true;
        _onPoolEmptied = onHideAction;
    }

    private void StopWaiting()
    {
        _waitingForPool = false;
        _onPoolEmptied = null;
    }

    private void KillProgress()
    {
        _tweener?.Kill();
        _tweener = null;
    }
}
