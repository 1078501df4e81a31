using Solvane.UI.Components.ExitAction;
using Solvane.UI.Core;
using ScreenIds = Solvane.UI.Core.Screens;

namespace Solvane.UI.Screens.Studio;

/// <summary>The hub is never closed: its close button opens the main menu above it.</summary>
public sealed class StudioCloseScreenButtonViewModel : CloseScreenButtonViewModel
{
    public StudioCloseScreenButtonViewModel(ScreenManager screenManager)
        : base(screenManager)
    {
    }

    protected override void OnClick() => ScreenManager.Open(ScreenIds.MainMenu, null, null);
}
