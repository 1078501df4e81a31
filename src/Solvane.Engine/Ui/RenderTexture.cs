namespace Solvane.Engine.Ui;

/// <summary>
/// A texture that a camera draws into and a raw image shows. Made and released through an <see cref="ITextureStore"/>;
/// filtering is bilinear, wrapping clamped and there are no mip levels, which is all the game asks of one.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(string name, TextureHandle texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!texture.IsRenderTarget)
            throw new ArgumentException($"Render texture '{name}' needs a render-target handle.", nameof(texture));
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public TextureHandle Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public bool IsReleased { get; internal set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
