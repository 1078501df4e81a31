namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>The two rooms of one studio level: the office, and the shooting stage shown while a movie is being shot.</summary>
public sealed class StudioLevelRoomLayouts
{
    public StudioRoomLayout? Office;
    public StudioRoomLayout? ShootingStage;
}
