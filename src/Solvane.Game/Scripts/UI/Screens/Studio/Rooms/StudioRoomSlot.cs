using Solvane.UI.Components.Characters;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// Where one character stands or sits in a room and what it may do there: the data of a character slot
/// (<see cref="EmployeeContainer"/>) and of its place in the world.
/// </summary>
public sealed class StudioRoomSlot
{
    /// <summary>The floor point under the character: a rig's origin is between its soles, also when it sits.</summary>
    public StudioRoomPoint? Position;

    /// <summary>The slot's world depth; the character's parts are drawn from there to <see cref="StudioRoomLayoutsValidation.CharacterDepthSpan"/> behind it.</summary>
    public float Depth;

    /// <summary>The character faces the viewer; otherwise it is seen from behind.</summary>
    public bool IsFront;

    /// <summary>Drawn mirrored left to right (a negative horizontal scale).</summary>
    public bool Mirrored;

    public StudioRoomPose Pose;

    /// <summary>For each mode, the clips a character in this slot may play; every one fits the pose and the side.</summary>
    public Dictionary<AnimationMode, List<EmployeeAnimation>>? Animations;
}
