using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.Studio;

/// <summary>The offer of the next office on the picture toast: its header, its text and the price to apply.</summary>
public sealed class NewOfficeScreenParams : ToastParams
{
    public const string TableReference = "studio_level_up";

    public NewOfficeScreenParams(int upgradeCost, Action? applyAction)
        : base(
            new ToastHeaderParams(T("header")),
            new ToastBodyParams(T("body")),
            new ToastApplyPaymentDialogueParams(ApplyCommand(applyAction), null, upgradeCost, T("appply"), T("decline"), null, closeOnApply: true))
    {
    }

    private static ReactiveCommand<Unit> ApplyCommand(Action? applyAction)
    {
        var command = new ReactiveCommand<Unit>();
        command.Subscribe(_ => applyAction?.Invoke());
        return command;
    }

    private static LocalizedString T(string key) => new(TableReference, key);
}
