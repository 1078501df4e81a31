using R3;
using Solvane.UI.Core;

namespace Solvane.UI.Components.ExitAction;

/// <summary>The close button of a screen: closes the top screen, unless a screen derives its own behaviour.</summary>
public class CloseScreenButtonViewModel : ViewModelBase
{
    public CloseScreenButtonViewModel(ScreenManager screenManager)
    {
        ScreenManager = screenManager;
        ClickCommand = new ReactiveCommand<Unit>();
        ClickCommand.Subscribe(_ => OnClick()).AddTo(Cd);
        Cd.Add(ClickCommand);
    }

    public ReactiveCommand<Unit> ClickCommand { get; }

    public ScreenManager ScreenManager { get; }

    protected virtual void OnClick() => ScreenManager.CloseTop();
}
