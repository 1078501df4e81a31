using Solvane.UI.Components.Characters;
using Solvane.UI.Screens.Studio.Rooms;
using static Solvane.UI.Components.Characters.EmployeeAnimation;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>What a character may play in each kind of place, by mode (idle, working on a shoot, in focus).</summary>
public static class RoomClips
{
    /// <summary>At a desk, facing the viewer; typing when the work is theirs.</summary>
    public static readonly RoomClipSet DeskFacing = new(StudioRoomPose.Sitting, true, [SitIdle, SitWorkIdle], [SitWorkIdle, SitWorkTyping], [SitWorkTyping]);

    /// <summary>At a desk, seen from behind: leaning back in the chair when idle.</summary>
    public static readonly RoomClipSet DeskFromBehind = new(StudioRoomPose.Sitting, false, [SitIdleChair, SitIdle, SitWorkIdle], [SitWorkIdle, SitWorkTyping], [SitWorkTyping]);

    /// <summary>On a chair without a desk (the producer on the set): watching, never typing.</summary>
    public static readonly RoomClipSet ChairFromBehind = new(StudioRoomPose.Sitting, false, [SitIdleChair, SitIdle], [SitWorkIdle, SitIdle], [SitWorkIdle]);

    /// <summary>On their feet at a work table: sorting through sketches, models, cables.</summary>
    public static readonly RoomClipSet TableStanding = new(StudioRoomPose.Standing, true, [StayIdle], [StaySorting, StayIdle], [StaySorting]);

    public static readonly RoomClipSet TableStandingFromBehind = TableStanding with { IsFront = false };

    /// <summary>Behind the camera.</summary>
    public static readonly RoomClipSet CameraFromBehind = new(StudioRoomPose.Standing, false, [StayIdle], [StayActingCamera], [StayActingCamera]);

    /// <summary>On the set: waiting, then playing the part.</summary>
    public static readonly RoomClipSet Acting = new(StudioRoomPose.Standing, true, [StayIdle], [StayActing, StayIdle], [StayActing]);
}

/// <summary>A pose, a side and the clips of each mode; <see cref="At"/> makes a slot of it.</summary>
public sealed record RoomClipSet(StudioRoomPose Pose, bool IsFront, EmployeeAnimation[] Idle, EmployeeAnimation[] Working, EmployeeAnimation[] Focus)
{
    public StudioRoomSlot At(float x, float y, float depth, bool mirrored = false) => new()
    {
        Position = Room.Point(x, y),
        Depth = depth,
        IsFront = IsFront,
        Mirrored = mirrored,
        Pose = Pose,
        Animations = new Dictionary<AnimationMode, List<EmployeeAnimation>>
        {
            [AnimationMode.Idle] = [.. Idle],
            [AnimationMode.Working] = [.. Working],
            [AnimationMode.Focus] = [.. Focus],
        },
    };
}
