using R3;
using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.CreateCompany;
using Solvane.UI.Screens.LoadGame;
using Solvane.UI.Screens.Settings;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.ContinueButton;
using Solvane.UI.Screens.Toast.Header;
using Solvane.UI.Screens.Toast.Pagination;

namespace Solvane.Testing;

/// <summary>Sample parameters for opening a screen by itself ("--scene screen:ID"), with texts of the "test_screens" table.</summary>
public static class ScreenSamples
{
    public const string Table = "test_screens";

    /// <summary>The sample for the screen; null for screens that take no parameters.</summary>
    public static IScreenParams? For(string screenId) => screenId switch
    {
        Screens.Toast => new ToastParams(
            new ToastHeaderParams(Text("toast_header")),
            new ToastBodyParams(Text("toast_body")),
            new ToastPaginationParams(1, 3),
            new ToastContinueButtonParams(null, null, closeAfterApply: true)),
        Screens.ImageToast => new ToastParams(
            new ToastHeaderParams(Text("image_toast_header")),
            new ToastBodyParams(Text("image_toast_body")),
            new ToastContinueButtonParams(null, null, closeAfterApply: true)),
        Screens.TextApplyDialogueToast => new ToastParams(
            new ToastHeaderParams(Text("dialogue_header")),
            new ToastBodyParams(Text("dialogue_body")),
            new ToastApplyDialogueParams(new ReactiveCommand<Unit>(), new ReactiveCommand<Unit>(), Text("dialogue_apply"), Text("dialogue_decline"))),
        Screens.InfinityToast => new ToastParams(new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())),
        // The shell's pop-ups as the main menu opens them.
        Screens.CreateCompany => new CreateCompanyParams(true, new ToastHeaderParams(CreateCompanyScreenHelper.GetHeader())),
        Screens.LoadGame => new ToastParams(new ToastHeaderParams(LoadGameScreenHelper.GetHeader())),
        Screens.Settings => new SettingsParams(),
        _ => null,
    };

    private static LocalizedString Text(string key) => new(Table, key);
}
