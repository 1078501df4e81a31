using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast;

/// <summary>The view model of the plain toast screens and of those whose parameters are a plain <see cref="ToastParams"/>.</summary>
public class ToastViewModel : ToastViewModel<ToastParams>
{
    public ToastViewModel(ScreenManager screenManager)
        : base(screenManager)
    {
    }
}
