using Solvane.Engine.Platform;

namespace Solvane.Engine.Ui;

/// <summary>Receives the keyboard each frame while its object has the keyboard focus.</summary>
public interface IKeyboardHandler
{
    void OnKeyboard(IInput input);
}
