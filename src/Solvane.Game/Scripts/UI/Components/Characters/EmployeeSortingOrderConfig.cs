using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// How far back each body part is drawn in one slot: the part's local depth. Greater is farther, so it is drawn
/// first; a part's clothes sit half a step in front of its skin. A slot seen from the front and one seen from behind
/// order the limbs differently.
/// </summary>
public sealed class EmployeeSortingOrderConfig
{
    public Dictionary<EmployeeBoneType, int> LocalZ = [];

    /// <summary>
    /// Seen from the front, standing or sitting: the arms in front of the body, the legs behind it (a sitting
    /// character's lap is under the hem of its jacket or dress).
    /// </summary>
    public static EmployeeSortingOrderConfig Front() => Of(
        (EmployeeBoneType.Head, 0), (EmployeeBoneType.LeftShoulder, 1), (EmployeeBoneType.RightShoulder, 1),
        (EmployeeBoneType.LeftArm, 2), (EmployeeBoneType.RightArm, 2), (EmployeeBoneType.LeftHand, 3), (EmployeeBoneType.RightHand, 3),
        (EmployeeBoneType.Body, 4), (EmployeeBoneType.LeftThigh, 5), (EmployeeBoneType.RightThigh, 5),
        (EmployeeBoneType.LeftLeg, 6), (EmployeeBoneType.RightLeg, 6));

    /// <summary>Seen from behind, standing or sitting: the back hides the arms and the legs.</summary>
    public static EmployeeSortingOrderConfig Back() => Of(
        (EmployeeBoneType.Head, 0), (EmployeeBoneType.Body, 2), (EmployeeBoneType.LeftShoulder, 3), (EmployeeBoneType.RightShoulder, 3),
        (EmployeeBoneType.LeftArm, 4), (EmployeeBoneType.RightArm, 4), (EmployeeBoneType.LeftHand, 5), (EmployeeBoneType.RightHand, 5),
        (EmployeeBoneType.LeftThigh, 6), (EmployeeBoneType.RightThigh, 6), (EmployeeBoneType.LeftLeg, 7), (EmployeeBoneType.RightLeg, 7));

    private static EmployeeSortingOrderConfig Of(params (EmployeeBoneType Bone, int Z)[] depths) =>
        new() { LocalZ = depths.ToDictionary(d => d.Bone, d => d.Z) };
}
