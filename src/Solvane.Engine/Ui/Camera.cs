using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// An orthographic view of the world sprites in the layers of its <see cref="CullingMask"/>, centred on its object's
/// position. With a <see cref="TargetTexture"/> it draws into that texture, otherwise into the window behind every
/// canvas. An enabled camera draws every frame; <see cref="Render"/> asks for one drawing this frame, enabled or not.
/// Cameras draw in <see cref="Depth"/> order.
/// </summary>
public sealed class Camera : Component
{
    private Transform? _transform;
    private UiSystem? _system;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Layers drawn, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>What the target is cleared with before drawing.</summary>
    public Color BackgroundColor { get; set; } = new(0, 0, 0, 0);

    public int Depth { get; set; }

    public Transform Transform => _transform ??= SceneObject.GetComponent<Transform>()
        ?? throw new InvalidOperationException($"Camera on '{SceneObject.Path}' needs a Transform on the same object.");

    /// <summary>Draws once in this frame's draw phase (portraits, pictures rendered on demand).</summary>
    public void Render() => Ui.RequestRender(this);

    /// <summary>Draws into <see cref="TargetTexture"/> at once and hands the pass to the renderer (see <see cref="UiSystem.RenderNow"/>).</summary>
    public void RenderNow() => Ui.RenderNow(this);

    /// <summary>World (y up) to the pixels of a target of the given size (y down).</summary>
    public Matrix3x2 WorldToTarget(float width, float height)
    {
        var scale = height / (2f * MathF.Max(OrthographicSize, 1e-6f));
        var center = Transform.Position;
        return Matrix3x2.CreateTranslation(-center.X, -center.Y) * Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);
    }

    /// <summary>What it drew last time, back to front: where the next drawing's sort starts.</summary>
    internal List<Renderer> LastDrawOrder { get; } = [];

    private UiSystem Ui => SceneObject.LiveLoop?.Ui ?? _system
        ?? throw new InvalidOperationException($"Camera on '{SceneObject.Path}' is not in a scene with a UI system.");

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui;
        _system?.Register(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Unregister(this);
        // Nothing is held on to for a camera that may not draw again; its next drawing sorts from scratch.
        LastDrawOrder.Clear();
    }
}
