/*
 * Base for layout groups, driven by LayoutRebuilder in a fixed order: horizontal input, horizontal
 * placement, vertical input, vertical placement. The horizontal input pass gathers the
 * participating children into a list that the later passes reuse. Subclasses compute their totals
 * and store them through SetLayoutInputForAxis, from where a parent group or fitter can read them
 * as this object's own sizes. Property changes, enabling, disabling and child changes only mark
 * the layout for a later rebuild.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Places the active children of its object (those not ignoring layout) inside the object's rectangle minus
/// <see cref="Padding"/>, aligned by <see cref="ChildAlignment"/>; reports the size it needs as its own layout sizes.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = [];
    private RectOffset _padding;
    private TextAnchor _childAlignment;
    /// <summary>
    /// The three total arrays are indexed by axis: 0 is horizontal, 1 is vertical.
    /// </summary>
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private RectTransform? _rect;

    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    /// <summary>
    /// Looked up on first use and then cached; throws when the object has no RectTransform.
    /// </summary>
    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' needs a RectTransform on the same object.");

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children that take part, as of the last horizontal input pass.</summary>
    protected List<RectTransform> RectChildren => _children;

    /// <summary>
    /// An override has to call this before reading RectChildren, or it works on the children of an
    /// earlier pass.
    /// </summary>
    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || LayoutUtility.IsIgnored(child) || child.GetComponent<RectTransform>() is not { } rect)
                continue;
            _children.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    /// <summary>0 for left/upper, 0.5 for centre/middle, 1 for right/lower.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Distance from the left (axis 0) or top (axis 1) edge where content of the given size starts.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        // With width 200, horizontal padding 20 (left 10) and content 100, the surplus is 80, so
        // centring starts at 10 + 40 = 50. A negative surplus shifts overflowing content the same
        // way, possibly before the edge.
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var edge = axis == 0 ? RectTransformEdge.Left : RectTransformEdge.Top;
        // Without a size the child keeps its current length, although its anchors still move to
        // the edge.
        var length = size ?? (axis == 0 ? child.Rect.Width : child.Rect.Height);
        child.SetInsetAndSizeFromParentEdge(edge, position, length);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        // Before attachment the value is only stored, since RectTransform needs the scene object;
        // OnEnable marks the layout later.
        if (IsAttached)
            LayoutRebuilder.MarkForRebuild(RectTransform);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkForRebuild(RectTransform);

    protected internal override void OnDisable() => LayoutRebuilder.MarkForRebuild(RectTransform);

    internal override void OnChildrenChanged()
    {
        if (IsActiveAndEnabled)
            LayoutRebuilder.MarkForRebuild(RectTransform);
    }
}
