namespace Solvane.Engine.Ui;

/// <summary>Draws nothing; counts what it was handed, so headless runs and tests can see the UI built its frame.</summary>
public sealed class HeadlessDrawListRenderer : IDrawListRenderer
{
    public int FramesRendered { get; private set; }

    public int LastCommandCount { get; private set; }

    public void Render(DrawList drawList)
    {
        ArgumentNullException.ThrowIfNull(drawList);
        FramesRendered++;
        LastCommandCount = drawList.Count;
    }
}
