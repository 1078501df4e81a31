namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>A place for one cast member on a shooting stage; the positions follow the movie's cast slots in order.</summary>
public sealed class StudioRoomCastPosition
{
    public StudioCastRole Role;

    public StudioRoomSlot? Slot;

    public StudioRoomPoint? MasteryPopAnchor;

    public StudioRoomPoint? ResearchPopAnchor;
}
