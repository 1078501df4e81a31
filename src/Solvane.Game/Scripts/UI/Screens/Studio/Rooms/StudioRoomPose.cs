namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>How a character is placed in a room: on a chair at a desk, or on its feet.</summary>
public enum StudioRoomPose
{
    Sitting = 0,
    Standing = 1,
}
