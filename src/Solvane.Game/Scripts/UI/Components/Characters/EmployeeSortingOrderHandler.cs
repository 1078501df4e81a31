using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;
using Solvane.Features.Employees.Skins;

namespace Solvane.UI.Components.Characters;

/// <summary>Sets how far back each body part is drawn, from the slot's settings.</summary>
public sealed class EmployeeSortingOrderHandler : Component
{
    private readonly Dictionary<EmployeeBoneType, Transform> _bones;

    /// <param name="bones">The transform that carries each bone's pictures (its depth, not its joint).</param>
    public EmployeeSortingOrderHandler(IReadOnlyDictionary<EmployeeBoneType, Transform> bones)
    {
        ArgumentNullException.ThrowIfNull(bones);
        _bones = new Dictionary<EmployeeBoneType, Transform>(bones);
    }

    public IReadOnlyDictionary<EmployeeBoneType, Transform> Bones => _bones;

    /// <summary>Each configured bone the rig has gets its depth; its place in the plane stays.</summary>
    public void ApplyConfig(EmployeeSortingOrderConfig? config)
    {
        if (config?.LocalZ is not { } depths)
            return;
        foreach (var (bone, depth) in depths)
        {
            if (_bones.TryGetValue(bone, out var transform))
            {
                var position = transform.LocalPosition;
                transform.LocalPosition = new Vector3(position.X, position.Y, depth);
            }
        }
    }
}
