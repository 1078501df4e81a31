namespace Solvane.Tools.EmployeeCreator;

/// <summary>Which view of a character a model shows; the picture folder is the name in lower case.</summary>
public enum EmployeeSkinRenderSide
{
    Front = 0,
    Back = 1,
}
