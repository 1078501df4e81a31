namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// What the cast member in a position plays: the movie's first cast slot is its lead, the others support. A small
/// movie fills only the first slots, so the lead's position is the one always taken.
/// </summary>
public enum StudioCastRole
{
    Lead = 0,
    Supporting = 1,
}
