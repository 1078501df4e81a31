using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>
/// A paid choice: apply shows a price that may change while the toast is open (or a text in its place). Decline
/// always closes the toast; apply closes it only with <see cref="CloseOnApply"/>.
/// </summary>
public sealed class ToastApplyPaymentDialogueParams : IComponentParams
{
    public ToastApplyPaymentDialogueParams(
        ReactiveCommand<Unit>? applyCommand,
        ReactiveCommand<Unit>? declineCommand,
        int applyCost,
        LocalizedString applyButtonText,
        LocalizedString declineButtonText,
        LocalizedString? applyCostText,
        bool closeOnApply)
        : this(applyCommand, declineCommand, new ReactiveProperty<int>(applyCost), applyButtonText, declineButtonText, applyCostText, closeOnApply)
    {
    }

    public ToastApplyPaymentDialogueParams(
        ReactiveCommand<Unit>? applyCommand,
        ReactiveCommand<Unit>? declineCommand,
        ReadOnlyReactiveProperty<int>? applyCost,
        LocalizedString applyButtonText,
        LocalizedString declineButtonText,
        LocalizedString? applyCostText,
        bool closeOnApply)
    {
        ApplyCommand = applyCommand;
        DeclineCommand = declineCommand;
        ApplyCost = applyCost;
        ApplyButtonText = applyButtonText;
        DeclineButtonText = declineButtonText;
        ApplyCostText = applyCostText;
        CloseOnApply = closeOnApply;
    }

    public ReactiveCommand<Unit>? ApplyCommand { get; }

    public ReactiveCommand<Unit>? DeclineCommand { get; }

    public LocalizedString ApplyButtonText { get; }

    public LocalizedString DeclineButtonText { get; }

    /// <summary>The price, followed while the toast is open.</summary>
    public ReadOnlyReactiveProperty<int>? ApplyCost { get; }

    /// <summary>Shown instead of the price when set.</summary>
    public LocalizedString? ApplyCostText { get; }

    public bool CloseOnApply { get; }
}
