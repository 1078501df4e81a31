using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// Turns a look into a portrait for staff and actor cards: a character is put in the preview slot, drawn once by the
/// preview camera into a borrowed texture of the portrait size, copied out and taken away again. One per run, in the
/// portrait scene; users get it from the container.
/// </summary>
public sealed class EmployeeAvatarPreviewCreator : Component
{
    public const string LayerName = "AvatarPreview";

    private readonly EmployeeContainer _employeeContainer;
    private readonly EmployeeFactory _employeeFactory;
    private readonly Camera _previewCamera;
    private readonly RenderTexture _renderTexture;
    private readonly RenderTexturePool _pool;
    private readonly ITextureStore _textures;
    private readonly int _layer;

    /// <param name="renderTexture">The texture whose size every portrait copies.</param>
    /// <param name="layer">The render layer that only the preview camera draws.</param>
    public EmployeeAvatarPreviewCreator(
        EmployeeContainer employeeContainer,
        EmployeeFactory employeeFactory,
        Camera previewCamera,
        RenderTexture renderTexture,
        RenderTexturePool pool,
        ITextureStore textures,
        int layer)
    {
        ArgumentNullException.ThrowIfNull(employeeContainer);
        ArgumentNullException.ThrowIfNull(employeeFactory);
        ArgumentNullException.ThrowIfNull(previewCamera);
        ArgumentNullException.ThrowIfNull(renderTexture);
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(textures);
        _employeeContainer = employeeContainer;
        _employeeFactory = employeeFactory;
        _previewCamera = previewCamera;
        _renderTexture = renderTexture;
        _pool = pool;
        _textures = textures;
        _layer = layer;
    }

    public EmployeeContainer Container => _employeeContainer;

    /// <summary>Where the portraits live; their owners free them here.</summary>
    public ITextureStore Textures => _textures;

    /// <summary>
    /// A new picture of the look, 8-bit RGBA, right side up. The caller shows it and owns it: free it with
    /// <see cref="ITextureStore.Unload"/> when it is no longer shown.
    /// </summary>
    public TextureHandle CreatePreview(EmployeeSkinLayersConfig? config)
    {
        ClearContainer();
        Employee? employee = null;
        RenderTexture? temporary = null;
        var previousTarget = _previewCamera.TargetTexture;
        try
        {
            employee = _employeeFactory.Create(config, _employeeContainer);
            RenderLayers.SetLayerRecursively(employee.SceneObject, _layer);
            temporary = _pool.Get(_renderTexture.Width, _renderTexture.Height);
            _previewCamera.TargetTexture = temporary;
            _previewCamera.RenderNow();
            return _textures.CopyToTexture(temporary);
        }
        finally
        {
            _previewCamera.TargetTexture = previousTarget;
            if (employee is { SceneObject.IsDestroyed: false })
                employee.SceneObject.DestroyImmediate();
            ClearContainer();
            if (temporary is not null)
                _pool.Return(temporary);
        }
    }

    // The size texture belongs to the portrait scene and goes with it.
    protected override void OnDestroy() => _textures.Release(_renderTexture);

    private void ClearContainer()
    {
        var children = _employeeContainer.SceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].DestroyImmediate();
    }
}
