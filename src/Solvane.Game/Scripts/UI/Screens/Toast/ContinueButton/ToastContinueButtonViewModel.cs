using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.ContinueButton;

/// <summary>
/// The continue button: shown only with its part. Without an action it closes the toast; with one it closes first
/// when the part says so, otherwise the action decides what becomes of the screen.
/// </summary>
public sealed class ToastContinueButtonViewModel : ToastPartViewModel
{
    private readonly ScreenManager _screenManager;
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<LocalizedString?> _applyButtonText = new(null);
    private Action? _applyAction;
    private bool _closeAfterApply;

    public ToastContinueButtonViewModel(ScreenViewModelBase viewModel, ScreenManager screenManager)
        : base(viewModel)
    {
        _screenManager = screenManager;
        ApplyCommand = new ReactiveCommand<Unit>();
        ApplyCommand.Subscribe(_ => Apply()).AddTo(Cd);
        Cd.Add(ApplyCommand);
        Cd.Add(_isVisible);
        Cd.Add(_applyButtonText);
    }

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<LocalizedString?> ApplyButtonText => _applyButtonText;

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastContinueButtonParams>();
        _isVisible.Value = part is not null;
        _applyAction = part?.ApplyAction;
        _closeAfterApply = part?.CloseAfterApply ?? false;
        _applyButtonText.Value = part?.ApplyButtonText;
    }

    private void Apply()
    {
        if (_applyAction is not { } action)
        {
            _screenManager.CloseTop();
            return;
        }

        if (_closeAfterApply)
            _screenManager.CloseTop();
        action();
    }
}
