/*
 * Carries the post to fill into the hiring pop-up, while the header handed to the base toast
 * parameters is the same localized title whichever post is asked for.
 */
using Solvane.Features.Employees;
using Solvane.UI.Screens.Toast;
using Solvane.UI.Screens.Toast.Header;

namespace Solvane.UI.Screens.EmployeeHiring;

/// <summary>The hiring screen's header and the post to fill.</summary>
public sealed class EmployeeHiringParams : ToastParams
{
    public EmployeeHiringParams(EmployeeSpecialization specialization)
        : base(new ToastHeaderParams(EmployeeHiringScreenHelper.GetHeader()))
    {
        Specialization = specialization;
    }

    public EmployeeSpecialization Specialization { get; }
}
