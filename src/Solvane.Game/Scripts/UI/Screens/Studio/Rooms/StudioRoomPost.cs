namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>One staff post's place in a room: its slot, the area its button covers and where its indicators appear.</summary>
public sealed class StudioRoomPost
{
    public StudioRoomSlot? Slot;

    /// <summary>What a tap on the post hits: the character with its desk or work place.</summary>
    public StudioRoomRect? HitArea;

    /// <summary>The centre of the post's employee action badge.</summary>
    public StudioRoomPoint? BadgeAnchor;

    /// <summary>Where the post's mastery point pops rise from.</summary>
    public StudioRoomPoint? MasteryPopAnchor;

    /// <summary>Where the post's research point pops rise from, beside the mastery pops.</summary>
    public StudioRoomPoint? ResearchPopAnchor;
}
