namespace Solvane.Features.Employees.Skins;

/// <summary>A look: a skin (the body) and optional clothes. Saved on every employee and actor.</summary>
public sealed class EmployeeSkinVariableConfig
{
    /// <summary>A key of <see cref="EmployeesSkinsConfig.Skins"/>.</summary>
    public string? SkinId;

    /// <summary>A key of <see cref="EmployeesSkinsConfig.Wears"/>; empty or null for no clothes layer.</summary>
    public string? WearId;
}
