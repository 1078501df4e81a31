using Solvane.Engine.Animation;
using Solvane.Engine.Runtime;
using Solvane.Features.Employees;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// Makes characters: picks the rig for a look (the skirt body for a female look, front or back by the slot), puts it
/// in the slot, orders its parts as the slot says and dresses it.
/// </summary>
public sealed class EmployeeFactory
{
    /// <summary>The clips, relative to the assets folder.</summary>
    public const string ClipsAssetPath = "animations/employee.json";

    public const string FrontClips = "front";
    public const string BackClips = "back";

    public EmployeeFactory(EmployeeSkinSprites sprites, AnimationLibrary clips, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        ArgumentNullException.ThrowIfNull(clips);
        ArgumentNullException.ThrowIfNull(random);
        DefaultFront = new EmployeeRigTemplate("EmployeeDefaultFront", EmployeeGender.Male, true, clips[FrontClips], sprites, random);
        DefaultBack = new EmployeeRigTemplate("EmployeeDefaultBack", EmployeeGender.Male, false, clips[BackClips], sprites, random);
        SkirtFront = new EmployeeRigTemplate("EmployeeSkirtFront", EmployeeGender.Female, true, clips[FrontClips], sprites, random);
        SkirtBack = new EmployeeRigTemplate("EmployeeSkirtBack", EmployeeGender.Female, false, clips[BackClips], sprites, random);
    }

    public EmployeeRigTemplate DefaultFront { get; }

    public EmployeeRigTemplate DefaultBack { get; }

    public EmployeeRigTemplate SkirtFront { get; }

    public EmployeeRigTemplate SkirtBack { get; }

    /// <summary>The body a look is drawn on: its skin's, else its clothes', else the default.</summary>
    public static EmployeeGender GenderOf(EmployeeSkinLayersConfig? config) =>
        config?.Skin?.Gender ?? config?.Wear?.Gender ?? EmployeeGender.Male;

    public EmployeeRigTemplate TemplateFor(EmployeeSkinLayersConfig? config, bool isFront) => GenderOf(config) == EmployeeGender.Female
        ? isFront ? SkirtFront : SkirtBack
        : isFront ? DefaultFront : DefaultBack;

    public Employee Create(EmployeeSkinLayersConfig? config, EmployeeContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        var employee = TemplateFor(config, container.IsFront).Instantiate(container.SceneObject);
        employee.SortingOrderHandler.ApplyConfig(container.SortingOrderConfig);
        employee.SkinHandler.ApplyConfig(config, container.IsFront);
        return employee;
    }
}
