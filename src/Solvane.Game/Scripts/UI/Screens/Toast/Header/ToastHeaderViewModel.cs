/*
 * Copies the header text from the screen's parameters into a reactive property that
 * ToastHeaderView listens to.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>The toast's header; without a header part the last header stays.</summary>
public sealed class ToastHeaderViewModel : ToastPartViewModel
{
    private readonly ReactiveProperty<LocalizedString?> _header = new(null);

    public ToastHeaderViewModel(ScreenViewModelBase viewModel)
        : base(viewModel)
    {
        Cd.Add(_header);
    }

    public ReadOnlyReactiveProperty<LocalizedString?> Header => _header;

    /// <summary>
    /// Runs once from Initialize and again on each later parameter setting, so it must bear
    /// repeated calls.
    /// </summary>
    protected override void OnScreenParamsUpdated()
    {
        if (Find<ToastHeaderParams>() is { } part)
            _header.Value = part.Header;
    }
}
