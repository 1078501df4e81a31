using Solvane.Features.Employees;
using Solvane.Tools.Icons;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// One room being made: its world (the framing the camera shows, the painted bounds around it), its layers, and the
/// places the stations and the stage register while they paint. Floor y 0 is the front edge of the floor, x 0 the
/// middle of the room.
/// </summary>
public sealed class Room
{
    /// <summary>Picture pixels across the framing's height: a 1080-line view shows the pictures a little reduced.</summary>
    public const float PixelsAcrossFraming = 1200f;

    /// <summary>The pictures reach this far around the framing, for views wider or narrower than 16:9.</summary>
    public const float Margin = 0.125f;

    public const float BackDepth = 100f;
    public const float MiddleDepth = 50f;
    public const float FrontDepth = 0f;

    /// <summary>Head tops over the floor of a standing and of a sitting character at scale 1 (the taller body's).</summary>
    public const float StandingHeight = 0.9f;
    public const float SittingHeight = 0.8f;

    private readonly Dictionary<EmployeeSpecialization, StudioRoomPost> _posts = [];
    private readonly List<StudioRoomCastPosition> _cast = [];

    public Room(int level, RoomKind kind, float framingHeight, bool paint)
    {
        Level = level;
        Kind = kind;
        var width = framingHeight * 16f / 9f;
        Framing = new StudioRoomRect(Round(-width / 2f), Round(-0.1f * framingHeight), Round(width), framingHeight);
        Bounds = new StudioRoomRect(
            Round(Framing.X - Margin * width), Round(Framing.Y - Margin * framingHeight),
            Round(width * (1f + 2f * Margin)), Round(framingHeight * (1f + 2f * Margin)));
        var ppu = PixelsAcrossFraming / framingHeight;
        Back = new RoomCanvas(Bounds, ppu, paint);
        Middle = new RoomCanvas(Bounds, ppu, paint);
        Front = new RoomCanvas(Bounds, ppu, paint);
    }

    public int Level { get; }

    public RoomKind Kind { get; }

    public StudioRoomRect Framing { get; }

    public StudioRoomRect Bounds { get; }

    /// <summary>Behind every character: the shell, the wall, the floor and what stands behind the people.</summary>
    public RoomCanvas Back { get; }

    /// <summary>Between the people at the back (the cast on a set) and the ones in front (the crew).</summary>
    public RoomCanvas Middle { get; }

    /// <summary>In front of every character: the desks of the people who face the viewer, chair backs, the floor's cut edge.</summary>
    public RoomCanvas Front { get; }

    public string Name => $"{(Kind == RoomKind.Office ? "office" : "stage")}_{Level}";

    public IReadOnlyDictionary<EmployeeSpecialization, StudioRoomPost> Posts => _posts;

    public IReadOnlyList<StudioRoomCastPosition> Cast => _cast;

    public static float HeadTop(StudioRoomPose pose) => pose == StudioRoomPose.Sitting ? SittingHeight : StandingHeight;

    /// <summary>Registers a post's slot, with its anchors over the character's head and a hit area that also covers <paramref name="work"/>.</summary>
    public StudioRoomPost AddPost(EmployeeSpecialization post, StudioRoomSlot slot, StudioRoomRect work)
    {
        var (x, y) = (slot.Position!.X, slot.Position.Y);
        var top = y + HeadTop(slot.Pose);
        var left = MathF.Min(x - 0.24f, work.X);
        var bottom = MathF.Min(y - 0.08f, work.Y);
        var record = new StudioRoomPost
        {
            Slot = slot,
            HitArea = new StudioRoomRect(Round(left), Round(bottom), Round(MathF.Max(x + 0.24f, work.Right) - left), Round(MathF.Max(top + 0.04f, work.Top) - bottom)),
            BadgeAnchor = Point(x + 0.3f, top - 0.14f),
            MasteryPopAnchor = Point(x - 0.12f, top + 0.12f),
            ResearchPopAnchor = Point(x + 0.12f, top + 0.12f),
        };
        if (!_posts.TryAdd(post, record))
            throw new InvalidOperationException($"{Name} places the {post} twice.");
        return record;
    }

    public void AddCast(StudioRoomSlot slot)
    {
        var top = slot.Position!.Y + HeadTop(slot.Pose);
        _cast.Add(new StudioRoomCastPosition
        {
            Role = _cast.Count == 0 ? StudioCastRole.Lead : StudioCastRole.Supporting,
            Slot = slot,
            MasteryPopAnchor = Point(slot.Position.X - 0.12f, top + 0.12f),
            ResearchPopAnchor = Point(slot.Position.X + 0.12f, top + 0.12f),
        });
    }

    /// <summary>A soft shadow on the floor, under a person or a piece of furniture.</summary>
    public void FloorShadow(float x, float y, float halfWidth) =>
        Back.Fill(Back.Ellipse(x, y, halfWidth, halfWidth * 0.16f), new Rgba(0.1f, 0.08f, 0.14f, 0.22f));

    public static StudioRoomPoint Point(float x, float y) => new(Round(x), Round(y));

    /// <summary>Data to three places: enough for a pixel, short in the file.</summary>
    public static float Round(float value) => MathF.Round(value * 1000f) / 1000f;
}
