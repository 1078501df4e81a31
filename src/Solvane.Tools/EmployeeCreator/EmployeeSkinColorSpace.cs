namespace Solvane.Tools.EmployeeCreator;

/// <summary>The colour space the renderer blends in. Ours blends the colours as they are stored: gamma space.</summary>
public enum EmployeeSkinColorSpace
{
    Gamma = 0,
    Linear = 1,
}
