/*
 * Gives the toast base a fixed header, the "screen_header" entry of the settings table, so whoever
 * opens the pop-up passes nothing in.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.Settings;

/// <summary>The settings pop-up's parameters: its header.</summary>
public sealed class SettingsParams : ToastParams
{
    public SettingsParams()
        : base(new ToastHeaderParams(new LocalizedString(SettingsViewModel.LocalizationTable, "screen_header")))
    {
    }
}
