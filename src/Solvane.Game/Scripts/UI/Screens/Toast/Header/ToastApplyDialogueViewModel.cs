/*
 * Drives a toast's free choice from its part in the screen parameters. Each update looks the part
 * up again, copies its commands and texts into the fields, and reports the offer. A click reaches
 * Apply or Decline through the public commands; they take what they need from the fields, close
 * the top screen, and pass the part's command to the analytics tracker as a callback.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>
/// A free apply or decline choice. Either button closes the toast first; the chosen command then runs inside the
/// events tracker's report, which identifies the offer by the apply button's text for both buttons.
/// </summary>
public sealed class ToastApplyDialogueViewModel : ToastPartViewModel
{
    private readonly ScreenManager _screenManager;
    private readonly EventsAnalytics _eventsAnalytics;
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<LocalizedString?> _applyButtonText = new(null);
    private readonly ReactiveProperty<LocalizedString?> _declineButtonText = new(null);
    /// <summary>
    /// The part's own commands, distinct from the public ones that the buttons execute; null when
    /// the part gives none or is absent.
    /// </summary>
    private ReactiveCommand<Unit>? _applyCommand;
    private ReactiveCommand<Unit>? _declineCommand;

    public ToastApplyDialogueViewModel(ScreenManager screenManager, ScreenViewModelBase viewModel, EventsAnalytics eventsAnalytics)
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
    }

    public ReactiveCommand<Unit> ApplyCommand { get; }

    public ReactiveCommand<Unit> DeclineCommand { get; }

    public ReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public ReadOnlyReactiveProperty<LocalizedString?> ApplyButtonText => _applyButtonText;

    public ReadOnlyReactiveProperty<LocalizedString?> DeclineButtonText => _declineButtonText;

    protected override void OnScreenParamsUpdated()
    {
        var part = Find<ToastApplyDialogueParams>();
        _isVisible.Value = part is not null;
        // A missing part clears both commands and both texts, so nothing of an earlier part
        // lingers.
        _applyCommand = part?.ApplyCommand;
        _declineCommand = part?.DeclineCommand;
        _applyButtonText.Value = part?.ApplyButtonText;
        _declineButtonText.Value = part?.DeclineButtonText;
        // Runs on each update that finds a part, so a repeated update calls the tracker again.
        if (part is not null)
            _eventsAnalytics.TrackOffered(part, part.ApplyButtonText, isPayment: false, cost: 0);
    }

    private void Apply()
    {
        // Copied before CloseTop, so the report and the callback do not depend on what closing
        // does to these fields.
        var command = _applyCommand;
        var applyText = _applyButtonText.Value;
        _screenManager.CloseTop();
        _eventsAnalytics.TrackChoice(applyText, isApply: true, () => command?.Execute(Unit.Default));
    }

    private void Decline()
    {
        var command = _declineCommand;
        var applyText = _applyButtonText.Value;
        _screenManager.CloseTop();
        // The text is the same as in Apply, so isApply is what tells the two answers apart.
        _eventsAnalytics.TrackChoice(applyText, isApply: false, () => command?.Execute(Unit.Default));
    }
}
