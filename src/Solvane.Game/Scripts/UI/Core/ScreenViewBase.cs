using R3;
using Solvane.Engine.Ui;

namespace Solvane.UI.Core;

/// <summary>The view of a whole screen: its canvases take the screen's sorting band and its input switch.</summary>
public abstract class ScreenViewBase<T> : ViewBase<T>, IScreenView
    where T : class, IViewModel
{
    private readonly Subject<Unit> _onHidden = new();
    private readonly Subject<Unit> _onShown = new();
    private Canvas?[] _canvases = [];

    /// <summary>The screen's canvases in template order; missing entries are skipped.</summary>
    public IReadOnlyList<Canvas?> Canvases
    {
        get => _canvases;
        init => _canvases = value.ToArray();
    }

    public Observable<Unit> OnHidden => _onHidden;

    /// <summary>Emits each time the view is shown; screens start their reveals on it.</summary>
    public Observable<Unit> OnShown => _onShown;

    public void SetBaseSortingOrder(int baseOrder)
    {
        BaseSortingOrder = baseOrder;
        for (var i = 0; i < _canvases.Length; i++)
        {
            if (_canvases[i] is not { } canvas)
                continue;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = baseOrder + i;
        }

        OnBaseSortingOrderChanged(baseOrder);
    }

    /// <summary>The first sorting order of this screen's band: its depth in the stack times 100.</summary>
    public int BaseSortingOrder { get; private set; }

    /// <summary>For screens that place themselves by their depth in the stack.</summary>
    protected virtual void OnBaseSortingOrderChanged(int baseOrder)
    {
    }

    public void SetInputEnabled(bool enabled)
    {
        foreach (var canvas in _canvases)
        {
            if (canvas is null)
                continue;
            if (canvas.SceneObject.GetComponent<GraphicRaycaster>() is { } raycaster)
                raycaster.Enabled = enabled;
            if (canvas.SceneObject.GetComponent<CanvasGroup>() is { } group)
            {
                group.Interactable = enabled;
                group.BlocksRaycasts = enabled;
            }
        }
    }

    void IScreenView.Show() => Show();

    void IScreenView.Hide() => Hide();

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        _onShown.OnNext(Unit.Default);
    }

    /// <summary>A plain screen is hidden at once: <see cref="OnHidden"/> has fired when this returns.</summary>
    public virtual void Hide()
    {
        SceneObject.SetActive(false);
        _onHidden.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        _onHidden.Dispose();
        _onShown.Dispose();
    }

    protected void EmitHidden() => _onHidden.OnNext(Unit.Default);

    protected void EmitShown() => _onShown.OnNext(Unit.Default);
}
