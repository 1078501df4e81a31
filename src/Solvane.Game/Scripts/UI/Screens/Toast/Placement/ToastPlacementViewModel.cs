using R3;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Placement;

/// <summary>The placement of the toast's window from its parameters; none (centred) for other or no parameters.</summary>
public sealed class ToastPlacementViewModel : ToastPartViewModel
{
    private readonly ReactiveProperty<ToastPlacement?> _placement = new(null);

    public ToastPlacementViewModel(ScreenViewModelBase viewModel)
        : base(viewModel)
    {
        Cd.Add(_placement);
    }

    public ReadOnlyReactiveProperty<ToastPlacement?> Placement => _placement;

    protected override void OnScreenParamsUpdated() =>
        _placement.Value = (_viewModel.ScreenParams.CurrentValue as ToastParams)?.Placement;
}
