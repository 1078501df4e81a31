using System.Numerics;

namespace Solvane.Engine.Ui;

/// <summary>
/// The rectangle of a user-interface object, placed in its parent's rectangle. Coordinates are y-up canvas units.
/// <para>
/// The anchors (0..1 of the parent's rectangle, origin bottom left) give a reference area; <see cref="SizeDelta"/> is
/// what the rectangle adds to that area's size, <see cref="AnchoredPosition"/> where the <see cref="Pivot"/> sits
/// relative to the pivot's point in the area. Equal anchors give a fixed-size rectangle; spread anchors stretch with
/// the parent. <see cref="Rect"/> is the result in local space, relative to the pivot.
/// </para>
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private UiRect _rect;
    private Vector2 _localPlanePosition;
    private bool _isScreenRoot;
    private Vector2 _screenRootSize;
    private Matrix3x2 _screenRootMatrix;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            // A move never changes what a layout computes, so it marks no layout (scroll views move content every frame).
            if (_anchoredPosition == value)
                return;
            _anchoredPosition = value;
            MarkGeometryDirty();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle in its own space: its corner relative to the pivot, and its size.</summary>
    public UiRect Rect
    {
        get
        {
            EnsureCurrent();
            return _rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Where the pivot sits in the parent's space (the parent's pivot is the origin).</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            EnsureCurrent();
            return new Vector3(_localPlanePosition, base.LocalPosition.Z);
        }
        set => SetLocalPlanePosition(new Vector2(value.X, value.Y), value.Z);
    }

    internal UiRect CachedRect => _rect;

    // What the draw and raycast walks need of this object, kept here by the components themselves while enabled.
    internal Graphic? Graphic { get; set; }

    internal CanvasGroup? Group { get; set; }

    internal RectMask? Mask { get; set; }

    internal Canvas? Canvas { get; set; }

    /// <summary>The UI system this rectangle was last live in; layout marks still reach it while the object is off.</summary>
    internal UiSystem? System { get; private set; }

    protected internal override void OnEnable()
    {
        System = SceneObject.LiveLoop?.Ui ?? System;
        LayoutRebuilder.MarkForRebuild(this);
    }

    protected internal override void OnDisable() => LayoutRebuilder.MarkForRebuild(this);

    internal override void OnParentChanged()
    {
        base.OnParentChanged();
        LayoutRebuilder.MarkForRebuild(this);
    }

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent rectangle with no margin.</summary>
    public void StretchToParent()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes the rectangle <paramref name="size"/> long along an axis without touching its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().Size;
        var delta = _sizeDelta;
        if (axis == Axis.Horizontal)
            delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else
            delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>
    /// Anchors the rectangle to one edge of its parent, <paramref name="inset"/> away from it and
    /// <paramref name="size"/> long across it: how layout groups place their children.
    /// </summary>
    public void SetInsetAndSizeFromParentEdge(RectTransformEdge edge, float inset, float size)
    {
        var vertical = edge is RectTransformEdge.Top or RectTransformEdge.Bottom;
        var fromEnd = edge is RectTransformEdge.Top or RectTransformEdge.Right;
        var anchor = fromEnd ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        var delta = _sizeDelta;
        var position = _anchoredPosition;
        if (vertical)
        {
            min.Y = max.Y = anchor;
            delta.Y = size;
            position.Y = fromEnd ? -inset - size * (1f - _pivot.Y) : inset + size * _pivot.Y;
        }
        else
        {
            min.X = max.X = anchor;
            delta.X = size;
            position.X = fromEnd ? -inset - size * (1f - _pivot.X) : inset + size * _pivot.X;
        }

        AnchorMin = min;
        AnchorMax = max;
        SizeDelta = delta;
        AnchoredPosition = position;
    }

    /// <summary>
    /// The four corners in world space (canvas roots: screen pixels, y up), in the order bottom left, top left,
    /// top right, bottom right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Room for four corners is needed.", nameof(corners));
        var m = LocalToWorld;
        var r = _rect;
        var z = WorldZ;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.X, r.Y), m), z);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.X, r.YMax), m), z);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), z);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.Y), m), z);
    }

    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The corners in local space, same order as <see cref="GetWorldCorners(Span{Vector3})"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.Y, 0f);
    }

    /// <summary>Whether a world point falls inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(InverseTransformPoint(world));

    /// <summary>Makes this rectangle the screen: a root canvas sets its size in canvas units and its scale to pixels.</summary>
    internal void SetScreenRoot(Vector2 size, float scaleFactor, Vector2 screenCenter)
    {
        var matrix = Matrix3x2.CreateScale(scaleFactor) * Matrix3x2.CreateTranslation(screenCenter);
        if (_isScreenRoot && _screenRootSize == size && _screenRootMatrix == matrix)
            return;
        _isScreenRoot = true;
        _screenRootSize = size;
        _screenRootMatrix = matrix;
        MarkGeometryDirty();
    }

    internal void ClearScreenRoot()
    {
        if (!_isScreenRoot)
            return;
        _isScreenRoot = false;
        MarkGeometryDirty();
    }

    protected override bool IsDetachedFromParent => _isScreenRoot;

    protected override void SetLocalPlanePosition(Vector2 position, float z)
    {
        // Keep the anchors; move the anchored position by however far the pivot has to go.
        EnsureCurrent();
        AnchoredPosition += position - _localPlanePosition;
        if (base.LocalPosition.Z != z)
            base.LocalPosition = new Vector3(base.LocalPosition.X, base.LocalPosition.Y, z);
    }

    protected override Matrix3x2 ComputeLocalMatrix(Transform? parent)
    {
        if (_isScreenRoot)
        {
            _rect = new UiRect(-_pivot.X * _screenRootSize.X, -_pivot.Y * _screenRootSize.Y, _screenRootSize.X, _screenRootSize.Y);
            _localPlanePosition = Vector2.Zero;
            var offset = new Vector2((_pivot.X - 0.5f) * _screenRootSize.X, (_pivot.Y - 0.5f) * _screenRootSize.Y);
            return Matrix3x2.CreateTranslation(offset) * _screenRootMatrix;
        }

        var parentRect = parent is RectTransform rectParent ? rectParent._rect : default;
        var areaMin = new Vector2(parentRect.X + _anchorMin.X * parentRect.Width, parentRect.Y + _anchorMin.Y * parentRect.Height);
        var areaMax = new Vector2(parentRect.X + _anchorMax.X * parentRect.Width, parentRect.Y + _anchorMax.Y * parentRect.Height);
        var size = areaMax - areaMin + _sizeDelta;
        _localPlanePosition = areaMin + (areaMax - areaMin) * _pivot + _anchoredPosition;
        _rect = new UiRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        return ComposeLocal(_localPlanePosition);
    }

    private UiRect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkGeometryDirty();
        LayoutRebuilder.MarkForRebuild(this);
    }
}
