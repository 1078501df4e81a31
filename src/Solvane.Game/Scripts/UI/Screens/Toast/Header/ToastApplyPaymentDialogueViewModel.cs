/*
 * Drives a toast's paid choice from its part in the screen parameters. Each update drops the
 * subscription to the earlier price, then either resets the state when there is no part, or copies
 * the part's commands, texts and close rule, follows its price and reports the offer. The view
 * observes the reactive properties and executes the public commands. Apply and Decline close the
 * top screen where the rules ask for it, then hand the part's command to the analytics tracker as
 * a callback.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>
/// A paid apply or decline choice whose price may change while it is shown. Decline always closes the toast; apply
/// closes it only when the part says so. The chosen command runs inside the events tracker's report.
/// </summary>
public sealed class ToastApplyPaymentDialogueViewModel : ToastPartViewModel
{
    private readonly ScreenManager _screenManager;
    private readonly EventsAnalytics _eventsAnalytics;
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<LocalizedString?> _applyButtonText = new(null);
    private readonly ReactiveProperty<LocalizedString?> _declineButtonText = new(null);
    private readonly ReactiveProperty<int> _applyCost = new(0);
    private readonly ReactiveProperty<LocalizedString?> _applyCostText = new(null);
    private ReactiveCommand<Unit>? _applyCommand;
    private ReactiveCommand<Unit>? _declineCommand;
    /// <summary>
    /// The link to the current part's price, null when no price is followed. Each update disposes
    /// the earlier link before making a new one, so at most one is active.
    /// </summary>
    private IDisposable? _applyCostSubscription;
    private bool _closeOnApply = true;

    public ToastApplyPaymentDialogueViewModel(ScreenManager screenManager, ScreenViewModelBase viewModel, EventsAnalytics eventsAnalytics)
        : base(viewModel)
    {
        _screenManager = screenManager;
        _eventsAnalytics = eventsAnalytics;
        ApplyCommand = new ReactiveCommand<Unit>();
        DeclineCommand = new ReactiveCommand<Unit>();
        ApplyCommand.Subscribe(_ => Apply()).AddTo(Cd);
        DeclineCommand.Subscribe(_ => Decline()).AddTo(Cd);
        Cd.Add(ApplyCommand);
        Cd.Add(DeclineCommand);
        Cd.Add(_isVisible);
        Cd.Add(_applyButtonText);
        Cd.Add(_declineButtonText);
        Cd.Add(_applyCost);
        Cd.Add(_applyCostText);
    }

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public ReactiveCommand<Unit> DeclineCommand { get; }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<LocalizedString?> ApplyButtonText => _applyButtonText;

    public ReadOnlyReactiveProperty<LocalizedString?> DeclineButtonText => _declineButtonText;

    public ReadOnlyReactiveProperty<int> ApplyCost => _applyCost;

    public ReadOnlyReactiveProperty<LocalizedString?> ApplyCostText => _applyCostText;

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastApplyPaymentDialogueParams>();
        _isVisible.Value = part is not null;
        // Comes before the reset and the new values, or the earlier part's price could still
        // overwrite them.
        _applyCostSubscription?.Dispose();
        _applyCostSubscription = null;
        if (part is null)
        {
            _applyCommand = null;
            _declineCommand = null;
            _applyButtonText.Value = null;
            _declineButtonText.Value = null;
            _applyCost.Value = 0;
            _applyCostText.Value = null;
            _closeOnApply = true;
            return;
        }

        _applyCommand = part.ApplyCommand;
        _declineCommand = part.DeclineCommand;
        _applyButtonText.Value = part.ApplyButtonText;
        _declineButtonText.Value = part.DeclineButtonText;
        _applyCostText.Value = part.ApplyCostText;
        _closeOnApply = part.CloseOnApply;
        if (part.ApplyCost is { } cost)
        {
            _applyCostSubscription = cost.Subscribe(price => _applyCost.Value = price);
            // Cd ends the subscription when it is disposed itself, even if no further update
            // comes; disposing the subscription twice does no harm.
            Cd.Add(_applyCostSubscription);
        }

        // Needed for a part without a price, which has no subscription to replace the earlier
        // value. A price of 500 gives 500 and a null price gives 0, and the report below reads the
        // result.
        _applyCost.Value = part.ApplyCost?.CurrentValue ?? 0;
        _eventsAnalytics.TrackOffered(part, part.ApplyButtonText, isPayment: true, _applyCost.Value);
    }

    private void Apply()
    {
        // Copied before the toast may close, so the later report and callback keep the command and
        // text that were current at the click.
        var command = _applyCommand;
        var applyText = _applyButtonText.Value;
        if (_closeOnApply)
            _screenManager.CloseTop();
        _eventsAnalytics.TrackChoice(applyText, isApply: true, () => command?.Execute(Unit.Default));
    }

    private void Decline()
    {
        var command = _declineCommand;
        var applyText = _applyButtonText.Value;
        _screenManager.CloseTop();
        // Reported with the apply text, like the offer itself, so a decline can be matched to it.
        _eventsAnalytics.TrackChoice(applyText, isApply: false, () => command?.Execute(Unit.Default));
    }
}
