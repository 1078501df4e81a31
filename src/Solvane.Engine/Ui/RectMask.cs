using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Clips everything below its object to the object's rectangle, for drawing and for the pointer; nested masks
/// intersect. The object's own graphic is not clipped by it. Scroll views put one on their viewport.
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? _rect;

    /// <summary>The clipping rectangle in world space (y up): the box around the object's corners.</summary>
    public UiRect WorldClip
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            Rect.GetWorldCorners(corners);
            var min = Vector2.Min(Vector2.Min(Flat(corners[0]), Flat(corners[1])), Vector2.Min(Flat(corners[2]), Flat(corners[3])));
            var max = Vector2.Max(Vector2.Max(Flat(corners[0]), Flat(corners[1])), Vector2.Max(Flat(corners[2]), Flat(corners[3])));
            return UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    private RectTransform Rect => _rect ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"RectMask on '{SceneObject.Path}' needs a RectTransform on the same object.");

    protected internal override void OnEnable() => Rect.Mask = this;

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Mask == this)
            _rect.Mask = null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
