using Solvane.Engine.Runtime;

namespace Solvane.UI.Components.Characters;

/// <summary>A place in a scene where one character stands or sits: its parts' depths, its side and what it may do there.</summary>
public sealed class EmployeeContainer : Component
{
    public EmployeeSortingOrderConfig SortingOrderConfig = EmployeeSortingOrderConfig.Front();

    /// <summary>The character faces the viewer; otherwise it is seen from behind.</summary>
    public bool IsFront = true;

    public Dictionary<AnimationMode, List<EmployeeAnimation>> Animations = [];
}
