using R3;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Studio.Pops;

/// <summary>
/// A place over one person of the studio floor where that person's point pops appear: it takes the records its
/// filter accepts from its view model and shows each on a pop from its own pool, so quick payments overlap.
/// </summary>
public abstract class PointsPopAnchorView<TViewModel, TData, TPop> : ViewBase<TViewModel>
    where TViewModel : class, IViewModel
    where TPop : PointsPop
{
    public const int DefaultCapacity = 4;
    public const int DefaultMaxSize = 16;

    private ObjectPool<TPop>? _pool;

    /// <summary>Makes one pop under the given parent.</summary>
    public required Func<SceneObject, TPop> PopTemplate { get; init; }

    /// <summary>Where the pops are made; the anchor itself when unset.</summary>
    public SceneObject? PoolRoot { get; init; }

    public int Capacity { get; init; } = DefaultCapacity;

    public int MaxSize { get; init; } = DefaultMaxSize;

    /// <summary>Pops made so far and not destroyed.</summary>
    public int PopCount => _pool?.CountAll ?? 0;

    public int ShowingCount => _pool?.CountActive ?? 0;

    protected override void OnBind()
    {
        _pool ??= new ObjectPool<TPop>(
            () =>
            {
                var pop = PopTemplate(PoolRoot ?? SceneObject);
                pop.ResetPop();
                return pop;
            },
            onRelease: pop => pop.ResetPop(),
            onDestroy: pop => pop.SceneObject.Destroy(),
            collectionCheck: false,
            defaultCapacity: Capacity,
            maxSize: MaxSize);
        Source(Model).Where(Accepts).Subscribe(Show).AddTo(Bindings);
    }

    protected override void OnUnbind()
    {
    }

    protected override void OnDestroy() => _pool?.Dispose();

    /// <summary>The records of this kind of pop.</summary>
    protected abstract Observable<TData> Source(TViewModel viewModel);

    /// <summary>Whether the record belongs to the person under this anchor.</summary>
    protected abstract bool Accepts(TData data);

    protected abstract void ShowPop(TPop pop, TData data, Action onShowCompleted);

    private void Show(TData data)
    {
        var pop = _pool!.Get();
        ShowPop(pop, data, () => _pool.Release(pop));
    }
}
