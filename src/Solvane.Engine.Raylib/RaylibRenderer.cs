using System.Numerics;
using Raylib_cs;
using Color = Solvane.Engine.Platform.Color;
using IRenderer = Solvane.Engine.Platform.IRenderer;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib;

/// <summary>Draws through raylib's immediate mode, in window pixels with the origin at the top left.</summary>
public sealed class RaylibRenderer : IRenderer
{
    internal RaylibRenderer()
    {
        Font = RL.GetFontDefault();
    }

    /// <summary>The font for <see cref="DrawText"/> and <see cref="MeasureText"/>; raylib's built-in one until ours are loaded.</summary>
    public Font Font { get; set; }

    public void Clear(Color color) => RL.ClearBackground(ToRaylib(color));

    public void FillRectangle(float x, float y, float width, float height, Color color) =>
        RL.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));

    public void DrawText(string text, float x, float y, float size, Color color) =>
        RL.DrawTextEx(Font, text, new Vector2(x, y), size, LetterSpacing(size), ToRaylib(color));

    public (float Width, float Height) MeasureText(string text, float size)
    {
        // Raylib measures an empty string as 0×0; a caret in an empty field still needs the line's height.
        if (text.Length == 0)
            return (0f, size);

        var measured = RL.MeasureTextEx(Font, text, size, LetterSpacing(size));
        return (measured.X, measured.Y);
    }

    /// <summary>Raylib's own DrawText spaces letters by a tenth of the size; we keep its look.</summary>
    private static float LetterSpacing(float size) => size / 10f;

    private static Raylib_cs.Color ToRaylib(Color color) => new(color.R, color.G, color.B, color.A);
}
