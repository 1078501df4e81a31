using Solvane.UI.Components.Characters;

namespace Solvane.Testing;

/// <summary>One place of the animation test scene: its slot, the animation shown there and the character shown, if any.</summary>
public sealed class AnimationSlot
{
    public AnimationSlot(EmployeeContainer container, EmployeeAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(container);
        Container = container;
        Animation = animation;
    }

    public EmployeeContainer Container { get; }

    public EmployeeAnimation Animation { get; }

    public Employee? Employee { get; set; }
}
