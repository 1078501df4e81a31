namespace Solvane.Features.Employees.Skins;

/// <summary>A look resolved into its two layers for drawing; never saved.</summary>
public sealed class EmployeeSkinLayersConfig
{
    public EmployeeSkinConfig? Skin;

    /// <summary>The clothes layer, or null.</summary>
    public EmployeeSkinConfig? Wear;
}
