using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// A sprite in the world, drawn by the cameras whose culling mask has its layer. Within one camera, sprites draw by
/// <see cref="SortingOrder"/>, then by depth (greater world z is farther and draws first), then in the order they
/// were switched on.
/// </summary>
public sealed class SpriteRenderer : Component
{
    private Transform? _transform;
    private UiSystem? _system;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = new(255, 255, 255);

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public Transform Transform => _transform ??= SceneObject.GetComponent<Transform>()
        ?? throw new InvalidOperationException($"SpriteRenderer on '{SceneObject.Path}' needs a Transform on the same object.");

    internal long EnabledOrder { get; set; }

    /// <summary>The sprite's rectangle in the object's local space (y up, world units), placed by the sprite's pivot.</summary>
    public UiRect LocalBounds
    {
        get
        {
            if (Sprite is not { } sprite)
                return default;
            var size = sprite.Rect.Size / sprite.PixelsPerUnit;
            return new UiRect(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    internal void Populate(DrawList list, in Matrix3x2 worldToTarget)
    {
        if (Sprite is not { } sprite)
            return;
        var rect = LocalBounds;
        var box = new Matrix3x2(1f, 0f, 0f, -1f, rect.X, rect.YMax) * Transform.LocalToWorld * worldToTarget;
        var uv = sprite.Uv;
        if (FlipX)
            uv = new UiRect(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (FlipY)
            uv = new UiRect(uv.X, uv.YMax, uv.Width, -uv.Height);
        list.AddImage(box, rect.Width, rect.Height, sprite.Texture, uv, Color);
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui;
        _system?.Register(this);
    }

    // The object is already off here, so the system it was registered with is remembered.
    protected internal override void OnDisable() => _system?.Unregister(this);
}
