namespace Solvane.Tools.EmployeeCreator;

/// <summary>
/// The picture one body part is cut to: its size and where its joint bone lands, in pixels from the top left. The
/// game turns each part's picture about that point, so every picture is framed around its own joint.
/// </summary>
public readonly record struct EmployeeSkinPartFrame(int Width, int Height, int PivotX, int PivotY);
