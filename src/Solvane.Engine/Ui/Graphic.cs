using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Something drawn in a user-interface rectangle: the base of images, text and custom geometry. One graphic per
/// object is drawn (the first enabled one); it is also what the pointer hits when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;
    private Color _color = new(255, 255, 255);

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>The colour's alpha as 0..1; setting it keeps the colour.</summary>
    public float Alpha
    {
        get => _color.A / 255f;
        set => Color = _color.WithAlpha(value);
    }

    /// <summary>Whether the pointer can hit this graphic (and so the object it sits on).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' needs a RectTransform on the same object.");

    /// <summary>Adds the graphic's commands; the transform is current when this is called.</summary>
    protected internal abstract void Populate(in UiDrawContext context);

    /// <summary>A finer hit test in local space (y up) once the point is inside the rectangle.</summary>
    public virtual bool IsRaycastHit(Vector2 localPoint) => true;

    protected virtual void OnColorChanged()
    {
    }

    /// <summary>Tells the layout that this graphic's preferred size may have changed.</summary>
    protected void SetLayoutDirty()
    {
        if (_rect is not null)
            LayoutRebuilder.MarkForRebuild(_rect);
    }

    protected internal override void OnEnable()
    {
        RectTransform.Graphic ??= this;
        SetLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        if (_rect is { } rect && rect.Graphic == this)
            rect.Graphic = null;
        SetLayoutDirty();
    }
}
