/*
 * Holds one character's three handlers together, so EmployeeFactory can order its parts and then
 * dress it through one component.
 */
using Solvane.Engine.Runtime;

namespace Solvane.UI.Components.Characters;

/// <summary>One character rig: its dressing, its parts' depths and its motion.</summary>
public sealed class Employee : Component
{
    public Employee(EmployeeSkinHandler skinHandler, EmployeeSortingOrderHandler sortingOrderHandler, EmployeeAnimator animator)
    {
        // A null handler fails here, so the get-only properties are never null.
        ArgumentNullException.ThrowIfNull(skinHandler);
        ArgumentNullException.ThrowIfNull(sortingOrderHandler);
        ArgumentNullException.ThrowIfNull(animator);
        SkinHandler = skinHandler;
        SortingOrderHandler = sortingOrderHandler;
        Animator = animator;
    }

    public EmployeeSkinHandler SkinHandler { get; }

    public EmployeeSortingOrderHandler SortingOrderHandler { get; }

    /// <summary>
    /// An animation set while this is disabled starts playing on enable.
    /// </summary>
    public EmployeeAnimator Animator { get; }
}
