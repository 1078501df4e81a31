namespace Solvane.Engine.Ui;

/// <summary>Keyboard focus arrived.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
