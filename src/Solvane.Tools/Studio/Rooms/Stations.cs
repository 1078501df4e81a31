using Solvane.Features.Employees;
using Solvane.Tools.Icons;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// A post's work place with its character slot: the furniture around the slot on the right layers, the post
/// registered with the room. Heights follow the rig: a sitter's hands rest at about a quarter unit over the floor,
/// a standing character's at about 0.37.
/// </summary>
public static class Stations
{
    /// <summary>Where a desk's top shows its far edge over the slot's floor point, for a sitter facing the viewer.</summary>
    public const float FacingDeskTop = 0.225f;

    /// <summary>The same for a standing character at a work table.</summary>
    public const float StandingTableTop = 0.345f;

    /// <summary>How far behind a sitter seen from behind the desk's front edge stands on the floor.</summary>
    public const float BackDeskGap = 0.04f;

    /// <summary>The height of that desk's top front edge over its floor line.</summary>
    public const float BackDeskHeight = 0.22f;

    /// <summary>
    /// Sitting behind a desk, facing the viewer: the chair behind (background), the desk in front (foreground); the
    /// desk's top is <paramref name="onTop"/>'s to dress, at the desk's top front edge.
    /// </summary>
    public static StudioRoomPost FacingDesk(
        Room room, EmployeeSpecialization post, float x, float y, float depth, float halfWidth, DeskStyle style, Action<RoomCanvas, float, float>? onTop = null,
        StationLayers? layers = null)
    {
        var (behind, inFront) = layers ?? StationLayers.Office(room);
        Furniture.ChairBehind(behind, x, y, style.ChairHalfWidth, y + style.ChairBack, style.Chair, style.Swivel);
        room.FloorShadow(x, y + 0.01f, 0.22f);
        return AtDeskInFront(room, post, RoomClips.DeskFacing.At(x, y, depth), halfWidth, FacingDeskTop, style, onTop, inFront);
    }

    /// <summary>
    /// Sitting at a desk seen from behind: the desk behind (background, dressed by <paramref name="onTop"/>), the
    /// seat under the sitter (background) and the chair's back in front of them (foreground).
    /// </summary>
    public static StudioRoomPost DeskFromBehind(
        Room room, EmployeeSpecialization post, float x, float y, float depth, float halfWidth, DeskStyle style, Action<RoomCanvas, float, float>? onTop = null,
        StationLayers? layers = null)
    {
        var (behind, inFront) = layers ?? StationLayers.Office(room);
        var floorY = y + BackDeskGap;
        room.FloorShadow(x, floorY + 0.005f, halfWidth + 0.04f);
        DeskBody(behind, x, floorY, halfWidth, BackDeskHeight, style);
        onTop?.Invoke(behind, x, floorY + BackDeskHeight);
        room.FloorShadow(x, y, 0.2f);
        Furniture.SeatUnder(behind, x, y, style.ChairHalfWidth, style.Chair, style.Swivel);
        Furniture.ChairBackInFront(inFront, x, y, style.ChairHalfWidth * 0.9f, y + 0.33f, style.Chair, style.Swivel);
        var slot = RoomClips.DeskFromBehind.At(x, y, depth);
        return room.AddPost(post, slot, new StudioRoomRect(x - halfWidth, y - 0.02f, 2f * halfWidth, BackDeskHeight + 0.5f));
    }

    /// <summary>Standing at a work table that faces the viewer (foreground), dressed by <paramref name="onTop"/>.</summary>
    public static StudioRoomPost StandingTable(
        Room room, EmployeeSpecialization post, float x, float y, float depth, float halfWidth, DeskStyle style, Action<RoomCanvas, float, float>? onTop = null,
        StationLayers? layers = null)
    {
        room.FloorShadow(x, y + 0.01f, 0.2f);
        return AtDeskInFront(room, post, RoomClips.TableStanding.At(x, y, depth), halfWidth, StandingTableTop, style, onTop, (layers ?? StationLayers.Office(room)).InFront);
    }

    /// <summary>The desk between a person who faces the viewer and the viewer, its top's far edge <paramref name="top"/> over the person's floor point.</summary>
    private static StudioRoomPost AtDeskInFront(
        Room room, EmployeeSpecialization post, StudioRoomSlot slot, float halfWidth, float top, DeskStyle style, Action<RoomCanvas, float, float>? onTop, RoomCanvas inFront)
    {
        var (x, y) = (slot.Position!.X, slot.Position.Y);
        var floorY = y - 0.1f;
        var height = top + 0.1f - Furniture.TopBand;
        room.FloorShadow(x, floorY + 0.005f, halfWidth + 0.04f);
        DeskBody(inFront, x, floorY, halfWidth, height, style);
        onTop?.Invoke(inFront, x, floorY + height);
        return room.AddPost(post, slot, new StudioRoomRect(x - halfWidth, floorY, 2f * halfWidth, height + 0.1f));
    }

    private static void DeskBody(RoomCanvas c, float x, float floorY, float halfWidth, float height, DeskStyle style)
    {
        if (style.Cloth is { } cloth)
            Furniture.ClothTable(c, x, floorY, halfWidth, height, style.Body, cloth);
        else if (style.Closed)
            Furniture.Desk(c, x, floorY, halfWidth, height, style.Top, style.Body, style.Drawers);
        else
            Furniture.Table(c, x, floorY, halfWidth, height, style.Top, style.Body);
    }
}

/// <summary>
/// Where a work place paints what stands behind its person and what stands in front: in an office the room's back
/// and front; on a stage the crew's furniture goes between them and the cast.
/// </summary>
public readonly record struct StationLayers(RoomCanvas Behind, RoomCanvas InFront)
{
    public static StationLayers Office(Room room) => new(room.Back, room.Front);
}

/// <summary>What a work place is made of: the desk (a closed one with drawers, or an open table) and its chair.</summary>
/// <param name="ChairBack">How high the back of a chair behind a sitter who faces the viewer reaches over the floor.</param>
/// <param name="Cloth">A table cloth over the desk, hanging down its front (the garage's kitchen tables).</param>
public sealed record DeskStyle(Rgba Top, Rgba Body, bool Closed, int Drawers, Rgba Chair, float ChairHalfWidth, float ChairBack, bool Swivel, Rgba? Cloth = null)
{
    /// <summary>An open table on legs with wooden chairs.</summary>
    public static DeskStyle Table(Rgba wood, Rgba chair) => new(wood, RoomColors.Darker(wood, 0.2f), false, 0, chair, 0.17f, 0.48f, false);

    /// <summary>A desk with drawers and office chairs.</summary>
    public static DeskStyle Office(Rgba top, Rgba body, Rgba chair, bool swivel, float chairBack = 0.52f) => new(top, body, true, 1, chair, 0.18f, chairBack, swivel);
}
