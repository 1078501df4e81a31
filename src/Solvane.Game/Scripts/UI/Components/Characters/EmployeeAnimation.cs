namespace Solvane.UI.Components.Characters;

/// <summary>What a character is doing; each value plays the clip named for it (see <see cref="EmployeeAnimator.AnimationNames"/>).</summary>
public enum EmployeeAnimation
{
    StayIdle = 0,
    StayActing = 1,
    SitIdle = 2,
    SitWorkTyping = 3,
    SitWorkIdle = 4,
    StayActingCamera = 5,
    StaySorting = 6,
    SitIdleChair = 7,
}
