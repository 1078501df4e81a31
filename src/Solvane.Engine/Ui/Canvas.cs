using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// The root of a drawn user-interface tree. A canvas with no canvas above it fills the window (sized by its
/// <see cref="CanvasScaler"/>) and is one entry of the draw order; a nested canvas draws as part of the canvas above
/// it unless <see cref="OverrideSorting"/> makes it an entry of its own. Entries draw by <see cref="SortingOrder"/>,
/// then by hierarchy order; input goes front to back in the same order. A disabled canvas hides its whole subtree.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;
    private bool _overrideSorting;
    private RectTransform? _rect;
    private UiSystem? _system;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"Canvas on '{SceneObject.Path}' needs a RectTransform on the same object.");

    /// <summary>The nearest canvas above this one, enabled or not; null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
            {
                if (o.GetComponent<Canvas>() is { } canvas)
                    return canvas;
            }

            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>Whether this canvas is drawn (and hit) as its own entry of the sorting order.</summary>
    public bool IsSortingEntry => _overrideSorting || IsRootCanvas;

    /// <summary>The sorting order this canvas draws at: its own when it is an entry, else its parent's.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var canvas = this;
            while (!canvas.IsSortingEntry && canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas._sortingOrder;
        }
    }

    /// <summary>Canvas units to window pixels: the root canvas's scaler decides it.</summary>
    public float ScaleFactor => RootCanvas.RootScaleFactor;

    internal float RootScaleFactor { get; set; } = 1f;

    protected internal override void OnEnable()
    {
        RectTransform.Canvas = this;
        _system = SceneObject.LiveLoop?.Ui;
        _system?.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (_rect is { } rect && rect.Canvas == this)
            rect.Canvas = null;
        _rect?.ClearScreenRoot();
        _system?.Unregister(this);
    }

    internal override void OnParentChanged() => _rect?.ClearScreenRoot();
}
