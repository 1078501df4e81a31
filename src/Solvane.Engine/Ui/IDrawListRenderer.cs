namespace Solvane.Engine.Ui;

/// <summary>Draws a finished <see cref="DrawList"/>; the UI system hands it over at the end of the draw phase.</summary>
public interface IDrawListRenderer
{
    void Render(DrawList drawList);
}
