using System.Numerics;

namespace Solvane.Engine.Ui;

/// <summary>
/// A picture cut from a texture: the texture, the rectangle in texture pixels (origin at the texture's top left), the
/// 9-slice border and how many texture pixels make one world unit (world sprites) or one canvas unit at native size.
/// The pivot (0..1, origin bottom left) is where a world sprite sits on its object's position.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, TextureHandle texture, UiRect rect, SpriteBorder border = default, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = name;
        Texture = texture;
        Rect = rect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }

    public TextureHandle Texture { get; }

    public UiRect Rect { get; }

    public SpriteBorder Border { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>The rectangle in normalized texture coordinates (0..1, origin top left).</summary>
    public UiRect Uv => Texture.Width <= 0 || Texture.Height <= 0
        ? new UiRect(0f, 0f, 1f, 1f)
        : new UiRect(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite Whole(string name, TextureHandle texture, SpriteBorder border = default, float pixelsPerUnit = 100f) =>
        new(name, texture, new UiRect(0f, 0f, texture.Width, texture.Height), border, pixelsPerUnit);

    public override string ToString() => Name;
}
