using Solvane.Features.Employees;
using Solvane.Tools.Icons;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// The crew's places on a stage. The cast and the production designer are on the set at the back; the crew works
/// in front of it, seen from behind, its gear drawn between them and the set, so the crew's own bodies stay in
/// front of it and the set behind it.
/// </summary>
public static class StageStations
{
    public const float CastDepth = 70f;
    public const float SetDepth = 60f;
    public const float CrewDepth = 30f;

    /// <summary>The people on the set: the cast in the movie's slot order, lead first, and the designer beside them.</summary>
    public static void Cast(Room room, float y, float spacing)
    {
        foreach (var x in new[] { 0f, -spacing, spacing })
            room.AddCast(RoomClips.Acting.At(x, y, CastDepth));
        room.FloorShadow(0f, y, 0.2f);
        room.FloorShadow(-spacing, y, 0.2f);
        room.FloorShadow(spacing, y, 0.2f);
    }

    /// <summary>The designer on the set, at a table of props before him (between the set and the crew).</summary>
    public static void Designer(Room room, float x, float y, DeskStyle style) =>
        Stations.StandingTable(room, EmployeeSpecialization.ProductionDesigner, x, y, SetDepth, 0.28f, style, (c, dx, top) =>
        {
            Equipment.ModelTown(c, dx - 0.08f, top, 0.16f);
            Equipment.Blueprints(c, dx + 0.17f, top);
        }, new StationLayers(room.Back, room.Middle));

    /// <summary>The cinematographer behind the camera: the tripod (or dolly) and the camera at chest height before him.</summary>
    public static void Camera(Room room, float x, float y, CameraSupport support, Rgba body)
    {
        var c = room.Middle;
        room.FloorShadow(x, y + 0.04f, 0.22f);
        if (support == CameraSupport.Dolly)
            StageProps.Dolly(c, room.Back, x, y + 0.08f, x - 0.9f, x + 0.9f);
        StageProps.Tripod(c, x, y + (support == CameraSupport.Dolly ? 0.1f : 0.06f), y + 0.44f, support == CameraSupport.Dolly ? RoomColors.Slate : RoomColors.WoodDark);
        StageProps.CameraFromBehind(c, x, y + 0.42f, 0.2f, body);
        var slot = RoomClips.CameraFromBehind.At(x, y, CrewDepth);
        room.AddPost(EmployeeSpecialization.Cinematographer, slot, new StudioRoomRect(x - 0.25f, y - 0.05f, 0.5f, 0.9f));
    }

    /// <summary>The sound engineer at the sound cart, the boom leaning from beside it over the set.</summary>
    public static void Sound(Room room, float x, float y, float boomTipX, float boomTipY, Rgba cart)
    {
        var c = room.Middle;
        room.FloorShadow(x, y + 0.06f, 0.24f);
        var floorY = y + Stations.BackDeskGap;
        StageProps.Boom(c, x + 0.3f, floorY + 0.02f, boomTipX, boomTipY);
        Furniture.Table(c, x, floorY, 0.24f, 0.28f, RoomColors.Darker(cart, 0.1f), cart, 0.03f);
        Equipment.TapeDeck(c, x - 0.08f, floorY + 0.28f, 0.1f, RoomColors.Slate);
        Equipment.Headphones(c, x + 0.13f, floorY + 0.28f, RoomColors.Red);
        room.FloorShadow(x, y, 0.2f);
        var slot = RoomClips.TableStandingFromBehind.At(x, y, CrewDepth);
        room.AddPost(EmployeeSpecialization.SoundEngineer, slot, new StudioRoomRect(x - 0.26f, y - 0.05f, 0.52f, 0.95f));
    }

    /// <summary>The producer in the director's chair, watching the set.</summary>
    public static void Producer(Room room, float x, float y, Rgba canvas)
    {
        room.FloorShadow(x, y + 0.02f, 0.22f);
        StageProps.DirectorSeat(room.Middle, x, y, RoomColors.WoodDark, canvas);
        StageProps.DirectorBack(room.Front, x, y, RoomColors.WoodDark, canvas);
        var slot = RoomClips.ChairFromBehind.At(x, y, CrewDepth);
        room.AddPost(EmployeeSpecialization.Producer, slot, new StudioRoomRect(x - 0.24f, y - 0.05f, 0.48f, 0.88f));
    }

    /// <summary>A crew member at a monitor table (the editor watching the takes, the effects designer at the green screen's plates).</summary>
    public static void Monitors(Room room, EmployeeSpecialization post, float x, float y, DeskStyle style, Action<RoomCanvas, float, float> onTop) =>
        Stations.DeskFromBehind(room, post, x, y, CrewDepth, 0.3f, style, onTop, new StationLayers(room.Middle, room.Front));
}

/// <summary>What the camera stands on.</summary>
public enum CameraSupport
{
    Tripod,
    Dolly,
}
