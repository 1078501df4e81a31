namespace Solvane.Engine.Ui;

/// <summary>Keyboard focus left.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
