using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>
/// A paid apply or decline choice whose price may change while it is shown. Decline always closes the toast; apply
/// closes it only when the part says so.
/// </summary>
public sealed class ToastApplyPaymentDialogueViewModel : ToastChoiceViewModel
{
    private readonly ReactiveProperty<int> _applyCost = new(0);
    private readonly ReactiveProperty<LocalizedString?> _applyCostText = new(null);
    private IDisposable? _applyCostSubscription;
    private bool _closeOnApply = true;

    public ToastApplyPaymentDialogueViewModel(ScreenManager screenManager, ScreenViewModelBase viewModel, EventsAnalytics eventsAnalytics)
        : base(screenManager, viewModel, eventsAnalytics)
    {
        Cd.Add(_applyCost);
        Cd.Add(_applyCostText);
    }

    public ReadOnlyReactiveProperty<int> ApplyCost => _applyCost;

    public ReadOnlyReactiveProperty<LocalizedString?> ApplyCostText => _applyCostText;

    protected override bool ClosesOnApply => _closeOnApply;

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastApplyPaymentDialogueParams>();
        Show(part?.ApplyCommand, part?.DeclineCommand, part?.ApplyButtonText, part?.DeclineButtonText, part is not null);
        _applyCostSubscription?.Dispose();
        _applyCostSubscription = null;
        _applyCostText.Value = part?.ApplyCostText;
        _closeOnApply = part?.CloseOnApply ?? true;
        if (part?.ApplyCost is { } cost)
        {
            _applyCostSubscription = cost.Subscribe(price => _applyCost.Value = price);
            Cd.Add(_applyCostSubscription);
        }

        _applyCost.Value = part?.ApplyCost?.CurrentValue ?? 0;
        if (part is not null)
            EventsAnalytics.TrackOffered(part, part.ApplyButtonText, isPayment: true, _applyCost.Value);
    }
}
