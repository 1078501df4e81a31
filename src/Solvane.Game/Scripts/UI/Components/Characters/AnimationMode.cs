namespace Solvane.UI.Components.Characters;

/// <summary>What a slot's character is up to; the studio floor picks among the slot's animations for the mode.</summary>
public enum AnimationMode
{
    Idle = 0,
    Working = 1,
    Focus = 2,
}
