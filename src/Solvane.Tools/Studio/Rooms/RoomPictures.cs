using Solvane.Tools.Icons;
using Solvane.UI.Screens.Studio.Rooms;

namespace Solvane.Tools.Studio.Rooms;

/// <summary>
/// A finished room as the game reads it: the layout record, and the layer pictures cut to what was painted on them
/// (the background is always whole), so a nearer layer costs no more than its furniture.
/// </summary>
public static class RoomPictures
{
    /// <summary>Where the pictures go, below the assets folder.</summary>
    public const string Folder = "sprites/studio";

    public static StudioRoomLayout Layout(Room room) => new()
    {
        Bounds = room.Bounds,
        Framing = room.Framing,
        Layers = Layers(room).Select(l => new StudioRoomLayer { Name = l.Name, Picture = PicturePath(room, l.Name), Bounds = l.Bounds, Depth = l.Depth }).ToList(),
        Posts = Enum.GetValues<Solvane.Features.Employees.EmployeeSpecialization>().ToDictionary(
            s => s, s => room.Posts.GetValueOrDefault(s) ?? throw new InvalidOperationException($"{room.Name} has no place for the {s}.")),
        CastPositions = [.. room.Cast],
    };

    /// <summary>Writes every layer's picture into <paramref name="assetsFolder"/>'s picture folder; returns the files.</summary>
    public static IReadOnlyList<string> Write(Room room, string assetsFolder)
    {
        var files = new List<string>();
        foreach (var picture in Render(room))
        {
            var path = Path.Combine(assetsFolder, picture.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngFile.Encode(picture.Width, picture.Height, picture.Rgba));
            files.Add(path);
        }

        return files;
    }

    /// <summary>The layer pictures of a painted room: their paths below the assets folder, sizes and straight RGBA.</summary>
    public static IEnumerable<(string Path, int Width, int Height, byte[] Rgba)> Render(Room room) =>
        Layers(room).Select(l => (PicturePath(room, l.Name), l.Pixels.Width, l.Pixels.Height, Crop(l.Canvas, l.Pixels)));

    public static string PicturePath(Room room, string layerName) => $"{Folder}/{room.Name}_{layerName.ToLowerInvariant()}.png";

    private static IEnumerable<(string Name, RoomCanvas Canvas, float Depth, (int X, int Y, int Width, int Height) Pixels, StudioRoomRect Bounds)> Layers(Room room)
    {
        var whole = (0, 0, room.Back.Width, room.Back.Height);
        yield return ("Background", room.Back, Room.BackDepth, whole, room.Bounds);
        foreach (var (name, canvas, depth) in new[] { ("Middle", room.Middle, Room.MiddleDepth), ("Foreground", room.Front, Room.FrontDepth) })
        {
            var pixels = canvas.ContentPixels();
            if (pixels.Width > 0 && pixels.Height > 0)
                yield return (name, canvas, depth, pixels, BoundsOf(canvas, pixels));
        }
    }

    private static StudioRoomRect BoundsOf(RoomCanvas canvas, (int X, int Y, int Width, int Height) pixels)
    {
        var ppu = canvas.PixelsPerUnit;
        return new StudioRoomRect(
            Room.Round(canvas.Bounds.X + pixels.X / ppu),
            Room.Round(canvas.Bounds.Top - (pixels.Y + pixels.Height) / ppu),
            Room.Round(pixels.Width / ppu),
            Room.Round(pixels.Height / ppu));
    }

    private static byte[] Crop(RoomCanvas canvas, (int X, int Y, int Width, int Height) pixels)
    {
        var whole = canvas.ToRgba8();
        if (pixels.X == 0 && pixels.Y == 0 && pixels.Width == canvas.Width && pixels.Height == canvas.Height)
            return whole;
        var cut = new byte[pixels.Width * pixels.Height * 4];
        for (var row = 0; row < pixels.Height; row++)
            Array.Copy(whole, ((pixels.Y + row) * canvas.Width + pixels.X) * 4, cut, row * pixels.Width * 4, pixels.Width * 4);
        return cut;
    }
}
