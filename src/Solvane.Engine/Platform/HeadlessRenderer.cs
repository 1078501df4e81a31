namespace Solvane.Engine.Platform;

/// <summary>
/// Draws nothing. Text metrics are fixed (each character 0.5 × size wide, a line 1.2 × size high) so layout tests give
/// the same numbers on every machine; counters let tests see that drawing happened.
/// </summary>
public sealed class HeadlessRenderer : IRenderer
{
    public const float CharacterWidthPerSize = 0.5f;
    public const float LineHeightPerSize = 1.2f;

    /// <summary>Rectangles and texts drawn since the last <see cref="ResetCounts"/>.</summary>
    public int DrawCalls { get; private set; }

    public int ClearCount { get; private set; }

    public Color? LastClearColor { get; private set; }

    public void Clear(Color color)
    {
        ClearCount++;
        LastClearColor = color;
    }

    public void FillRectangle(float x, float y, float width, float height, Color color) => DrawCalls++;

    public void DrawText(string text, float x, float y, float size, Color color) => DrawCalls++;

    public (float Width, float Height) MeasureText(string text, float size)
    {
        ArgumentNullException.ThrowIfNull(text);
        return (CharacterWidthPerSize * size * text.Length, LineHeightPerSize * size);
    }

    public void ResetCounts()
    {
        DrawCalls = 0;
        ClearCount = 0;
    }
}
