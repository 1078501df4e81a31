namespace Solvane.Engine.Platform;

/// <summary>Immediate drawing in window pixels; the UI layer draws through it.</summary>
public interface IRenderer
{
    void Clear(Color color);

    void FillRectangle(float x, float y, float width, float height, Color color);

    void DrawText(string text, float x, float y, float size, Color color);

    /// <summary>Width and height of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    (float Width, float Height) MeasureText(string text, float size);
}
