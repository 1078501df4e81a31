using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Something in the world that cameras draw: a sprite or a mesh. Within one camera, renderers draw by
/// <see cref="SortingOrder"/>, then by depth (greater world z is farther and draws first), then in the order they
/// were switched on.
/// </summary>
public abstract class Renderer : Component
{
    private Transform? _transform;
    private UiSystem? _system;

    public int SortingOrder { get; set; }

    public Transform Transform => _transform ??= SceneObject.GetComponent<Transform>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Path}' needs a Transform on the same object.");

    /// <summary>What it draws, in the object's local space (y up, world units); empty when it draws nothing.</summary>
    public abstract UiRect LocalBounds { get; }

    /// <summary>The axis-aligned box around <see cref="LocalBounds"/> in the world plane.</summary>
    public UiRect WorldBounds
    {
        get
        {
            var local = LocalBounds;
            var m = Transform.LocalToWorld;
            var a = Vector2.Transform(local.Min, m);
            var b = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
            var c = Vector2.Transform(new Vector2(local.X, local.YMax), m);
            var d = Vector2.Transform(local.Max, m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return UiRect.FromMinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    internal long EnabledOrder { get; set; }

    /// <summary>Whether a UI system draws it now.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>The last camera pass that took it, so one pass takes it once.</summary>
    internal long DrawStamp { get; set; }

    /// <summary>Whether there is anything to draw at all (a sprite set, a mesh with triangles).</summary>
    internal abstract bool HasContent { get; }

    /// <summary>Adds its drawing; the camera pass has just read its depth, so its transform is current.</summary>
    internal abstract void Populate(DrawList list, in Matrix3x2 worldToTarget);

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui;
        _system?.Register(this);
    }

    // The object is already off here, so the system it was registered with is remembered.
    protected internal override void OnDisable() => _system?.Unregister(this);
}
