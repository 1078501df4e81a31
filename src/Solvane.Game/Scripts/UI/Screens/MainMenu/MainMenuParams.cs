using Solvane.UI.Core;

namespace Solvane.UI.Screens.MainMenu;

/// <summary>Which of the main menu's continue and save buttons are offered; the game over offers neither.</summary>
public sealed class MainMenuParams : IScreenParams
{
    public MainMenuParams(bool canContinue, bool canSave)
    {
        CanContinue = canContinue;
        CanSave = canSave;
    }

    public bool CanContinue { get; }

    public bool CanSave { get; }
}
