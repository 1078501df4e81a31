using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// Draws its camera into a texture once: when switched on (unless told not to) and when a developer tool validates
/// it. Pictures that never change (a room behind a screen) are drawn once rather than every frame.
/// </summary>
public sealed class CameraTargetTextureRenderer : Component
{
    private readonly RenderTexture? _targetTexture;
    private readonly bool _renderOnEnable;
    private readonly bool _renderOnValidate;
    private Camera? _camera;

    /// <param name="targetTexture">Where to draw; the camera's own target when none.</param>
    public CameraTargetTextureRenderer(RenderTexture? targetTexture = null, bool renderOnEnable = true, bool renderOnValidate = true)
    {
        _targetTexture = targetTexture;
        _renderOnEnable = renderOnEnable;
        _renderOnValidate = renderOnValidate;
    }

    /// <summary>The camera on the same object, found on first use.</summary>
    public Camera Camera => _camera ??= SceneObject.GetComponent<Camera>()
        ?? throw new InvalidOperationException($"CameraTargetTextureRenderer on '{SceneObject.Path}' needs a Camera on the same object.");

    /// <summary>Draws the camera into the target now; without a target nothing happens. The camera keeps its own target.</summary>
    public void Render()
    {
        var camera = Camera;
        var target = _targetTexture ?? camera.TargetTexture;
        if (target is null)
            return;
        var previous = camera.TargetTexture;
        try
        {
            camera.TargetTexture = target;
            camera.RenderNow();
        }
        finally
        {
            camera.TargetTexture = previous;
        }
    }

    /// <summary>What a developer tool calls after changing the scene: finds the camera again and draws.</summary>
    public void OnValidate()
    {
        _camera = null;
        if (_renderOnValidate)
            Render();
    }

    protected override void OnEnable()
    {
        if (_renderOnEnable)
            Render();
    }
}
