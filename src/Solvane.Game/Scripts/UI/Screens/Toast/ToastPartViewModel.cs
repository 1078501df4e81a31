using R3;
using Solvane.Engine.Container;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// A part of a toast: looks its own record up in the screen's parameters when it starts and again on every
/// (forced) change of them.
/// </summary>
public abstract class ToastPartViewModel : ViewModelBase, IInitializable
{
    protected ToastPartViewModel(ScreenViewModelBase viewModel)
    {
        _viewModel = viewModel;
    }

    protected readonly ScreenViewModelBase _viewModel;

    public void Initialize()
    {
        // The current parameters are read once below; the subscription takes every later setting.
        _viewModel.ScreenParams.Skip(1).Subscribe(_ => OnScreenParamsUpdated()).AddTo(Cd);
        OnScreenParamsUpdated();
    }

    protected abstract void OnScreenParamsUpdated();

    /// <summary>This part's record in the current parameters; other or no parameters hold none.</summary>
    protected T? Find<T>()
        where T : class, IComponentParams =>
        _viewModel.ScreenParams.CurrentValue is IScreenComponentsParams components ? components.GetComponentParams<T>() : null;
}
