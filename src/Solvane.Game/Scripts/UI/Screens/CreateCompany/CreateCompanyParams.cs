using Solvane.Engine.Localization;
using Solvane.UI.Core;
using Solvane.UI.Screens.Toast;

namespace Solvane.UI.Screens.CreateCompany;

/// <summary>The company-creation pop-up's parameters: whether it offers a way back (not at the first launch).</summary>
public sealed class CreateCompanyParams : ToastParams
{
    public CreateCompanyParams(bool backActionAllowed, params IComponentParams[] parts)
        : base(parts)
    {
        BackActionAllowed = backActionAllowed;
    }

    public bool BackActionAllowed { get; }
}
