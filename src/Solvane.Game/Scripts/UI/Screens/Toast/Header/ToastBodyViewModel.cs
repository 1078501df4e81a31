/*
 * Copies the body text from the screen's parameters into a reactive property that ToastBodyView
 * listens to.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>The toast's body text; without a body part the last text stays.</summary>
public sealed class ToastBodyViewModel : ToastPartViewModel
{
    /// <summary>
    /// Stays null until a body part is first found; it never goes back to null for a missing part.
    /// </summary>
    private readonly ReactiveProperty<LocalizedString?> _body = new(null);

    public ToastBodyViewModel(ScreenViewModelBase viewModel)
        : base(viewModel)
    {
        Cd.Add(_body);
    }

    public ReadOnlyReactiveProperty<LocalizedString?> Body => _body;

    protected override void OnScreenParamsUpdated()
    {
        if (Find<ToastBodyParams>() is { } part)
            _body.Value = part.Body;
    }
}
