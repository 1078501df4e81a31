using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.Toast;

/// <summary>
/// The picture notice that something new is open: a table's "unlock_toast_header" and its "unlock_toast_body" naming
/// the new thing through one argument, and a continue button that only closes it.
/// </summary>
public static class UnlockToastParams
{
    public const string HeaderKey = "unlock_toast_header";
    public const string BodyKey = "unlock_toast_body";

    public static ToastParams Create(string table, string argument, LocalizedString unlocked) => new(
        new ToastHeaderParams(new LocalizedString(table, HeaderKey)),
        new ToastBodyParams(new LocalizedString(table, BodyKey).With(argument, unlocked)),
        new ToastContinueButtonParams(null, null, closeAfterApply: false));
}
