/*
 * Carries a header text in a toast's part list, where ToastHeaderViewModel finds it by type.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>The header text of a toast.</summary>
public sealed class ToastHeaderParams : IComponentParams
{
    public ToastHeaderParams(LocalizedString header)
    {
        Header = header;
    }

    public LocalizedString Header { get; }
}
