using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.ContinueButton;

/// <summary>
/// A toast's continue button. Without an action it only closes the toast; with one it closes first when
/// <see cref="CloseAfterApply"/> is set, otherwise the action decides what becomes of the screen.
/// </summary>
public sealed class ToastContinueButtonParams : IComponentParams
{
    public const string SharedTable = "shared";
    public const string ContinueButtonKey = "continue_button";

    public ToastContinueButtonParams(Action? applyAction, LocalizedString? applyButtonText, bool closeAfterApply)
    {
        ApplyAction = applyAction;
        ApplyButtonText = applyButtonText ?? new LocalizedString(SharedTable, ContinueButtonKey);
        CloseAfterApply = closeAfterApply;
    }

    public Action? ApplyAction { get; }

    public LocalizedString ApplyButtonText { get; }

    public bool CloseAfterApply { get; }
}
