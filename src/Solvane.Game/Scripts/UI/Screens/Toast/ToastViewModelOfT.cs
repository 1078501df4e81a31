using R3;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The view model of a screen of the toast family whose parameters are a <typeparamref name="TParams"/> (a
/// <see cref="ToastParams"/> with fields of its own); its apply closes the toast unless the screen does more.
/// </summary>
public abstract class ToastViewModel<TParams> : ScreenViewModelBase<TParams>
    where TParams : ToastParams
{
    protected ToastViewModel(ScreenManager screenManager)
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
