namespace Solvane.Engine.Ui;

/// <summary>The fixed edges of a 9-slice sprite, in texture pixels from each side of the sprite's rectangle.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpriteBorder None = default;

    public bool IsNone => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;

    public static SpriteBorder All(float size) => new(size, size, size, size);
}
