using System.Numerics;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>
/// One body part as the skin pictures are drawn for it, in picture pixels with y down: the picture's size, the pivot
/// it turns about, its parent part, its depth (0 at the back) and its joint offset from the parent's pivot per view.
/// </summary>
public sealed record EmployeeRigPart(
    string Name,
    EmployeeBoneType Bone,
    EmployeeBoneType? Parent,
    int Width,
    int Height,
    Vector2 Pivot,
    int Depth,
    Vector2 FrontOffset,
    Vector2 BackOffset)
{
    /// <summary>The pivot as a sprite wants it: 0..1 from the picture's bottom left.</summary>
    public Vector2 SpritePivot => new(Pivot.X / Width, (Height - Pivot.Y) / Height);

    public Vector2 Offset(bool isFront) => isFront ? FrontOffset : BackOffset;
}
