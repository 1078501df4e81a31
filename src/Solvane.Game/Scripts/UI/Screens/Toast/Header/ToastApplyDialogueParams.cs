/*
 * Carries the two commands and two button texts of a toast's free choice as read-only properties.
 * The view model looks this part up in the toast's parameters and hides the choice when it is
 * absent.
 */
using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>A free choice of apply or decline; both buttons close the toast before their command runs.</summary>
public sealed class ToastApplyDialogueParams : IComponentParams
{
    public ToastApplyDialogueParams(
        ReactiveCommand<Unit>? applyCommand,
        ReactiveCommand<Unit>? declineCommand,
        LocalizedString applyButtonText,
        LocalizedString declineButtonText)
    {
        ApplyCommand = applyCommand;
        DeclineCommand = declineCommand;
        ApplyButtonText = applyButtonText;
        DeclineButtonText = declineButtonText;
    }

    /// <summary>
    /// When null, the button still closes the toast and the choice is still reported, but no
    /// command runs.
    /// </summary>
    public ReactiveCommand<Unit>? ApplyCommand { get; }

    public ReactiveCommand<Unit>? DeclineCommand { get; }

    public LocalizedString ApplyButtonText { get; }

    public LocalizedString DeclineButtonText { get; }
}
