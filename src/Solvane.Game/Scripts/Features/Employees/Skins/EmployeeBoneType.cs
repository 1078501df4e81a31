namespace Solvane.Features.Employees.Skins;

/// <summary>The body parts of a character rig. The order is fixed: looks in the settings name bones by it.</summary>
public enum EmployeeBoneType
{
    Head = 0,
    Body = 1,
    LeftThigh = 2,
    RightThigh = 3,
    LeftLeg = 4,
    RightLeg = 5,
    LeftShoulder = 6,
    RightShoulder = 7,
    LeftArm = 8,
    RightArm = 9,
    LeftHand = 10,
    RightHand = 11,
}
