/*
 * Carries a body text in a toast's part list, where ToastBodyViewModel finds it by type.
 */
using Solvane.Engine.Localization;
using Solvane.UI.Core;

namespace Solvane.UI.Screens.Toast.Header;

/// <summary>The body text of a toast.</summary>
public sealed class ToastBodyParams : IComponentParams
{
    public ToastBodyParams(LocalizedString body)
    {
        Body = body;
    }

    public LocalizedString Body { get; }
}
