namespace Solvane.Tools.Studio.Rooms;

/// <summary>The two rooms of a studio level.</summary>
public enum RoomKind
{
    Office,
    Stage,
}
