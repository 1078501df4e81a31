using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Core;

/// <summary>
/// Esc presses the top screen's back button when it is shown and can be pressed; a screen without one (a question
/// that needs an answer, a screen with no way back) stays. An Esc that ends a text field's edit does nothing more.
/// </summary>
public sealed class ScreenBackKey : ITickable, ILateTickable
{
    private readonly ScreenManager _screens;
    private readonly IInput _input;
    private readonly UiSystem _ui;
    private bool _keyboardWasFocused;

    public ScreenBackKey(ScreenManager screens, IInput input, UiSystem ui)
    {
        _screens = screens;
        _input = input;
        _ui = ui;
    }

    public void Tick()
    {
        if (!_input.IsKeyPressed(Key.Escape) || _keyboardWasFocused)
            return;
        TryPressBack();
    }

    // The text field reads the key before this runs and lets the focus go; what counts is the focus it had.
    public void LateTick() => _keyboardWasFocused = _ui.Events.Focused is { } focused && focused.GetComponents<IKeyboardHandler>().Count > 0;

    /// <summary>Presses the top screen's back button; false when there is none to press.</summary>
    public bool TryPressBack()
    {
        if (_screens.TopScreen is not { } top)
            return false;
        foreach (var marker in top.Root.GetComponentsInChildren<BackButton>())
        {
            if (marker.Button is { } button && button.IsClickable())
            {
                button.Press();
                return true;
            }
        }

        return false;
    }
}
