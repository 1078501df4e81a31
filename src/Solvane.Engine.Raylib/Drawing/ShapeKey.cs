namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// One shape picture: its kind, corner radius in whole pixels, and its outline width (in half pixels' steps) or
/// shadow softness (whole pixels) in <see cref="Size"/>.
/// </summary>
public readonly record struct ShapeKey(ShapeKind Kind, int Radius, float Size)
{
    public static ShapeKey Fill(float radiusPixels) => new(ShapeKind.Fill, Clamp(radiusPixels), 0f);

    public static ShapeKey Outline(float radiusPixels, float thicknessPixels) =>
        new(ShapeKind.Outline, Clamp(radiusPixels), Math.Clamp(MathF.Round(thicknessPixels * 2f) / 2f, 0.5f, ShapeTextures.MaxPixels));

    public static ShapeKey Shadow(float radiusPixels, float softnessPixels) =>
        new(ShapeKind.Shadow, Clamp(radiusPixels), Math.Clamp(MathF.Round(softnessPixels), 1f, ShapeTextures.MaxPixels));

    private static int Clamp(float pixels) => Math.Clamp((int)MathF.Round(pixels), 0, ShapeTextures.MaxPixels);
}
