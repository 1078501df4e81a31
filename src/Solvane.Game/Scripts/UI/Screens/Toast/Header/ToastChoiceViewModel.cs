using R3;
using Solvane.Engine.Localization;
using Solvane.Features.Analytics.Trackers;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>
/// What the free and the paid choice dialogues share: the two buttons with their texts, shown only with their part,
/// and the press that closes the toast (when asked) before the chosen command runs inside the events tracker's
/// report, which names the offer by the apply button's text for both buttons.
/// </summary>
public abstract class ToastChoiceViewModel : ToastPartViewModel
{
    private readonly ReactiveProperty<bool> _isVisible = new(false);
    private readonly ReactiveProperty<LocalizedString?> _applyButtonText = new(null);
    private readonly ReactiveProperty<LocalizedString?> _declineButtonText = new(null);
    private ReactiveCommand<Unit>? _applyCommand;
    private ReactiveCommand<Unit>? _declineCommand;

    protected ToastChoiceViewModel(ScreenManager screenManager, ScreenViewModelBase viewModel, EventsAnalytics eventsAnalytics)
        : base(viewModel)
    {
        ScreenManager = screenManager;
        EventsAnalytics = eventsAnalytics;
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

    protected ScreenManager ScreenManager { get; }

    protected EventsAnalytics EventsAnalytics { get; }

    /// <summary>Whether apply closes the toast before its command runs; decline always does.</summary>
    protected virtual bool ClosesOnApply => true;

    /// <summary>Takes the part's commands and texts, or clears them when the parameters hold no such part.</summary>
    protected void Show(ReactiveCommand<Unit>? apply, ReactiveCommand<Unit>? decline, LocalizedString? applyText, LocalizedString? declineText, bool visible)
    {
        _isVisible.Value = visible;
        _applyCommand = apply;
        _declineCommand = decline;
        _applyButtonText.Value = applyText;
        _declineButtonText.Value = declineText;
    }

    private void Apply() => Choose(_applyCommand, isApply: true, close: ClosesOnApply);

    private void Decline() => Choose(_declineCommand, isApply: false, close: true);

    private void Choose(ReactiveCommand<Unit>? command, bool isApply, bool close)
    {
        var applyText = _applyButtonText.Value;
        if (close)
            ScreenManager.CloseTop();
        EventsAnalytics.TrackChoice(applyText, isApply, () => command?.Execute(Unit.Default));
    }
}
