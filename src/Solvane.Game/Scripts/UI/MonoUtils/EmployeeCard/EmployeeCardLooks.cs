using Solvane.Engine.Container;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Salary;
using Solvane.Features.Employees.Skins;
using Solvane.UI.Components.Characters;

namespace Solvane.UI.MonoUtils.EmployeeCard;

/// <summary>
/// What a screen's employee cards need from its container: the looks to resolve and the portrait maker. Without a
/// portrait maker (a scene with no characters) the cards show no portrait.
/// </summary>
public sealed class EmployeeCardLooks(EmployeesSkinsConfig? skins, EmployeeAvatarPreviewCreator? portraits)
{
    public static EmployeeCardLooks From(IResolver resolver) => new(
        resolver.TryResolve<EmployeesSkinsConfig>(out var skins) ? skins : null,
        resolver.TryResolve<EmployeeAvatarPreviewCreator>(out var portraits) ? portraits : null);

    /// <summary>Points the cards' portrait requests at the portrait maker.</summary>
    public void Plug(CardPortraitRelay relay)
    {
        ArgumentNullException.ThrowIfNull(relay);
        relay.Create = look => portraits?.CreatePreview(look) ?? default;
        relay.Release = portrait => portraits?.Textures.Unload(portrait);
    }

    /// <summary>Fills the card with the employee, his monthly salary, his look and the company's producer effectiveness.</summary>
    public void Fill(EmployeeCard card, EmployeeModel? employee, int producerEffectivity)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (employee is null)
            return;
        card.FillData(employee, EmployeesSalaryService.CalculateSalary(employee), skins?.GetVariableSkinLayersConfig(employee.SkinConfig), producerEffectivity);
    }
}
