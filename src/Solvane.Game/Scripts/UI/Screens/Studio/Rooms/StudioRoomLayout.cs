using System.Numerics;
using Solvane.Features.Employees;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// One room of the studio (an office or a shooting stage) as a world for the studio camera: the painted layers, a
/// slot and indicator anchors per staff post, the cast's places and the part of the world the camera shows.
/// </summary>
public sealed class StudioRoomLayout
{
    /// <summary>The world the pictures cover; the camera never shows beyond it.</summary>
    public StudioRoomRect? Bounds;

    /// <summary>What the camera shows in a 16:9 view; other shapes keep its height, or its width when narrower.</summary>
    public StudioRoomRect? Framing;

    /// <summary>From the farthest to the nearest.</summary>
    public List<StudioRoomLayer>? Layers;

    public Dictionary<EmployeeSpecialization, StudioRoomPost>? Posts;

    /// <summary>In the order of the movie's cast slots; offices have none.</summary>
    public List<StudioRoomCastPosition>? CastPositions;

    /// <summary>
    /// Where the studio camera looks and half the height it shows, for a view of the given width-to-height ratio:
    /// the framing's height, grown until its width fits a narrower view, but never past the painted world.
    /// </summary>
    public (Vector2 Center, float OrthographicSize) CameraFor(float aspect)
    {
        var framing = Framing!;
        var bounds = Bounds!;
        if (!(aspect > 0f) || float.IsInfinity(aspect))
            aspect = 16f / 9f;
        var half = MathF.Max(framing.Height / 2f, framing.Width / (2f * aspect));
        half = MathF.Min(half, MathF.Min(bounds.Height / 2f, bounds.Width / (2f * aspect)));
        var center = framing.Center;
        var halfWidth = half * aspect;
        center.X = Math.Clamp(center.X, bounds.X + halfWidth, MathF.Max(bounds.X + halfWidth, bounds.Right - halfWidth));
        center.Y = Math.Clamp(center.Y, bounds.Y + half, MathF.Max(bounds.Y + half, bounds.Top - half));
        return (center, half);
    }
}
