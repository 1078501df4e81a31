namespace Solvane.Features.Employees.Skins;

/// <summary>One layer of a look, a skin or a wear: the picture of each bone. A bone without an entry shows nothing in this layer.</summary>
public sealed class EmployeeSkinConfig
{
    public Dictionary<EmployeeBoneType, EmployeeSkinResourcesSpritePathConfig>? ResourcesSpriteConfig;

    /// <summary>The body the layer is made for.</summary>
    public EmployeeGender Gender;
}
