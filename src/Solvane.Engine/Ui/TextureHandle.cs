namespace Solvane.Engine.Ui;

/// <summary>
/// A texture known to the renderer, by id, with its size in pixels. Id 0 is "no texture": commands that carry it are
/// filled with their colour alone. Render textures are textures too; <see cref="IsRenderTarget"/> tells the renderer
/// that the pixels were drawn by a camera (backends that store those upside down flip them when sampling).
/// </summary>
public readonly record struct TextureHandle(int Id, int Width, int Height, bool IsRenderTarget = false)
{
    public static readonly TextureHandle None = default;

    public bool IsNone => Id == 0;
}
