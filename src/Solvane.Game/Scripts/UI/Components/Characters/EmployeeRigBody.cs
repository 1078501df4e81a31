using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>The twelve parts of one body and how high its pelvis stands above the floor (picture pixels).</summary>
public sealed class EmployeeRigBody
{
    private readonly Dictionary<EmployeeBoneType, EmployeeRigPart> _parts;

    public EmployeeRigBody(float groundY, IEnumerable<EmployeeRigPart> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        GroundY = groundY;
        _parts = parts.ToDictionary(p => p.Bone);
    }

    /// <summary>From the pelvis (the body's pivot) down to the soles in the standing pose.</summary>
    public float GroundY { get; }

    public IReadOnlyCollection<EmployeeRigPart> Parts => _parts.Values;

    public EmployeeRigPart this[EmployeeBoneType bone] => _parts[bone];

    public bool Contains(EmployeeBoneType bone) => _parts.ContainsKey(bone);
}
