/*
 * Turns an employee's specialization into a localized name by switching it to an entry key and
 * pairing that key with one fixed table.
 */
using Solvane.Engine.Localization;
using Solvane.Features.Employees;

namespace Solvane.UI.Utils.Employees;

public static class EmployeesSpecializationLocalizationHelper
{
    public const string TableReference = "employees_specializations";

    /// <summary>
    /// Several keys differ from the enum names, for example Cinematographer gives "director" and
    /// Editor gives "montage", so a key can't be derived from the member's name.
    /// </summary>
    public static LocalizedString GetLocalizedString(EmployeeSpecialization specialization) =>
        new(TableReference, GetKey(specialization));

    /// <remarks>Any post not listed reads as the producer, the one post every studio has.</remarks>
    public static string GetKey(EmployeeSpecialization specialization) => specialization switch
    {
        EmployeeSpecialization.ProductionDesigner => "production",
        EmployeeSpecialization.Cinematographer => "director",
        EmployeeSpecialization.Editor => "montage",
        EmployeeSpecialization.SoundEngineer => "sound",
        EmployeeSpecialization.VFXDesigner => "vfx",
        _ => "producer",
    };
}
