using R3;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast;

/// <summary>The view model of every toast screen; its apply closes the toast unless a derived screen does more.</summary>
public class ToastViewModel : ScreenViewModelBase
{
    public ToastViewModel(ScreenManager screenManager)
    {
        ScreenManager = screenManager;
        ApplyCommand = new ReactiveCommand<Unit>();
        ApplyCommand.Subscribe(_ => OnApply()).AddTo(Cd);
        Cd.Add(ApplyCommand);
    }

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public ScreenManager ScreenManager { get; }

    protected virtual void OnApply() => ScreenManager.CloseTop();
}
