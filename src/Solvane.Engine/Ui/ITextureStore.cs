namespace Solvane.Engine.Ui;

/// <summary>
/// Where textures come from: pictures loaded from the game's assets and render textures made at run time. The
/// renderer that draws the <see cref="DrawList"/> owns the pixels behind the handles it gives out here.
/// </summary>
public interface ITextureStore
{
    /// <summary>Loads (or returns the already loaded) picture at an asset path; a missing or unreadable file throws naming it.</summary>
    TextureHandle Load(string assetPath);

    /// <summary>
    /// A hint that these pictures will be loaded soon: a store may start reading and decoding them on other threads.
    /// <see cref="Load"/> stays the call that gives the handle, and a missing or unreadable picture fails that call
    /// as it would have.
    /// </summary>
    void Prefetch(IEnumerable<string> assetPaths)
    {
    }

    RenderTexture CreateRenderTexture(string name, int width, int height);

    /// <summary>Frees a render texture; drawing it afterwards draws nothing. Releasing twice is harmless.</summary>
    void Release(RenderTexture texture);

    /// <summary>
    /// A new ordinary texture holding what a render texture shows now, right side up, 8-bit RGBA without mip levels.
    /// The caller owns it and frees it with <see cref="Unload"/>. Call it after the camera has drawn (see
    /// <see cref="UiSystem.RenderNow"/>).
    /// </summary>
    TextureHandle CopyToTexture(RenderTexture source);

    /// <summary>
    /// What a render texture shows now as straight 8-bit RGBA, rows from the top of the picture down, for pictures
    /// written to files. Call it after the camera has drawn (see <see cref="UiSystem.RenderNow"/>).
    /// </summary>
    byte[] ReadPixels(RenderTexture source);

    /// <summary>Frees a texture made by <see cref="CopyToTexture"/>; pictures loaded from assets stay. Freeing twice is harmless.</summary>
    void Unload(TextureHandle texture);
}
