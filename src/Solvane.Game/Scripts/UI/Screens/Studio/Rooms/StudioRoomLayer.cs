namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// One painted picture of a room, drawn as a world sprite stretched over <see cref="Bounds"/> at <see cref="Depth"/>
/// (greater is farther): the back of the room behind every character, furniture that stands in front of them in a
/// nearer layer.
/// </summary>
public sealed class StudioRoomLayer
{
    /// <summary>"Background", "Foreground": the object's name, nothing more.</summary>
    public string? Name;

    /// <summary>The picture, relative to the assets folder ("sprites/studio/office_1_background.png").</summary>
    public string? Picture;

    public StudioRoomRect? Bounds;

    public float Depth;

    /// <summary>Picture pixels per world unit for a picture of that width.</summary>
    public float PixelsPerUnit(int pictureWidth) => pictureWidth / Bounds!.Width;
}
