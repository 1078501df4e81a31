namespace Solvane.Engine.Ui;

/// <summary>A component that sets sizes and positions during a layout pass: first every width, then every height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
