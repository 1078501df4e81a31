namespace Solvane.UI.Components.Characters;

/// <summary>What a clip asks of the place it is played in: a chair under the character, or a view from behind.</summary>
public static class EmployeeAnimationPoses
{
    public static bool IsSitting(EmployeeAnimation animation) =>
        animation is EmployeeAnimation.SitIdle or EmployeeAnimation.SitWorkTyping or EmployeeAnimation.SitWorkIdle or EmployeeAnimation.SitIdleChair;

    /// <summary>Seen only from behind: there is no front clip.</summary>
    public static bool IsBackOnly(EmployeeAnimation animation) => animation == EmployeeAnimation.SitIdleChair;
}
