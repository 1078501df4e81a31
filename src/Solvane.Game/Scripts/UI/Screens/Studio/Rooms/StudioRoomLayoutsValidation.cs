using System.Buffers.Binary;
using Solvane.Engine.Container;
using Solvane.Engine.Runtime;
using Solvane.Engine.Settings;
using Solvane.Features.Employees;
using Solvane.UI.Components.Characters;

namespace Solvane.UI.Screens.Studio.Rooms;

/// <summary>
/// What the studio hub reads from the room data without a fallback, checked when the settings load, so a gap stops
/// start-up naming the field rather than leaving an office without a desk: both rooms of every level, every post
/// with its slot and anchors, the cast's places on every stage, clips that fit their slots, layers that never cut
/// through a character, and (once the assets folder is known) every picture with the shape of its layer.
/// </summary>
public sealed class StudioRoomLayoutsValidation : IInitializable
{
    /// <summary>The levels a studio can reach; each has an office and a shooting stage.</summary>
    public const int Levels = 7;

    /// <summary>The most cast slots a movie has (a blockbuster's), so the most actors a stage must place.</summary>
    public const int MostCast = 3;

    private readonly AssetPath _assetPath;
    private readonly StudioRoomLayoutsConfig _config;
    private readonly EngineEnvironment _environment;

    public StudioRoomLayoutsValidation(AssetPath assetPath, StudioRoomLayoutsConfig config, EngineEnvironment environment)
    {
        _assetPath = assetPath;
        _config = config;
        _environment = environment;
    }

    /// <summary>
    /// How far behind its slot a character's parts are drawn: the deepest part's depth and the step before it. A
    /// layer inside that span would cut through the character.
    /// </summary>
    public static float CharacterDepthSpan { get; } = 1f + new[] { EmployeeSortingOrderConfig.Front(), EmployeeSortingOrderConfig.Back() }
        .SelectMany(c => c.LocalZ.Values).Max();

    public void Initialize() =>
        CheckPictures(_config, _assetPath.Field, _environment.AssetsDirectory, (field, problem) => new SettingsAssetException(_assetPath.Value, field, problem));

    /// <summary>The checks the data answers by itself; <paramref name="field"/> is the record's field in the asset.</summary>
    public static void Check(StudioRoomLayoutsConfig config, string field, Func<string, string, SettingsAssetException> fail)
    {
        if (!(config.CharacterScale > 0f))
            throw fail($"{field}.CharacterScale", "must be above 0");
        var levels = config.Levels ?? throw fail($"{field}.Levels", "is missing");
        for (var level = 1; level <= Levels; level++)
        {
            var path = $"{field}.Levels[{level}]";
            var rooms = levels.GetValueOrDefault(level) ?? throw fail(path, $"is missing; the studio reaches level {level}");
            CheckRoom(rooms.Office, $"{path}.Office", castNeeded: 0, fail);
            CheckRoom(rooms.ShootingStage, $"{path}.ShootingStage", castNeeded: MostCast, fail);
        }
    }

    /// <summary>Every layer's picture exists in the assets folder and has its layer's shape.</summary>
    public static void CheckPictures(StudioRoomLayoutsConfig config, string field, string assetsDirectory, Func<string, string, SettingsAssetException> fail)
    {
        foreach (var (level, rooms) in config.Levels!)
        {
            foreach (var (kind, room) in new[] { ("Office", rooms.Office), ("ShootingStage", rooms.ShootingStage) })
            {
                for (var i = 0; i < room?.Layers?.Count; i++)
                {
                    var layer = room.Layers[i];
                    var path = $"{field}.Levels[{level}].{kind}.Layers[{i}].Picture";
                    var file = Path.Combine(assetsDirectory, layer.Picture!);
                    if (PictureSize(file) is not var (width, height))
                        throw fail(path, $"names '{layer.Picture}', which is not a PNG picture in the assets");
                    var bounds = layer.Bounds!;
                    if (MathF.Abs(width / bounds.Width * bounds.Height - height) > 2f)
                        throw fail(path, $"is {width}x{height} pixels, which does not have the shape of its bounds {bounds}");
                }
            }
        }
    }

    private static void CheckRoom(StudioRoomLayout? room, string path, int castNeeded, Func<string, string, SettingsAssetException> fail)
    {
        if (room is null)
            throw fail(path, "is missing");
        var bounds = Rect(room.Bounds, $"{path}.Bounds", fail);
        var framing = Rect(room.Framing, $"{path}.Framing", fail);
        if (!bounds.Contains(framing))
            throw fail($"{path}.Framing", $"{framing} reaches beyond the painted bounds {bounds}");

        if (room.Layers is not { Count: > 0 } layers)
            throw fail($"{path}.Layers", "has no picture");
        for (var i = 0; i < layers.Count; i++)
        {
            var layerPath = $"{path}.Layers[{i}]";
            var layer = layers[i] ?? throw fail(layerPath, "is empty");
            if (string.IsNullOrWhiteSpace(layer.Name))
                throw fail($"{layerPath}.Name", "is missing");
            if (string.IsNullOrWhiteSpace(layer.Picture))
                throw fail($"{layerPath}.Picture", "is missing");
            Rect(layer.Bounds, $"{layerPath}.Bounds", fail);
            if (i > 0 && !(layer.Depth < layers[i - 1].Depth))
                throw fail($"{layerPath}.Depth", $"is {layer.Depth}, not nearer than the layer before it ({layers[i - 1].Depth})");
        }

        var posts = room.Posts ?? throw fail($"{path}.Posts", "is missing");
        var slots = new List<(string Path, StudioRoomSlot Slot)>();
        foreach (var specialization in Enum.GetValues<EmployeeSpecialization>())
        {
            var postPath = $"{path}.Posts[{specialization}]";
            var post = posts.GetValueOrDefault(specialization) ?? throw fail(postPath, "is missing; every post needs its place");
            slots.Add(($"{postPath}.Slot", Slot(post.Slot, $"{postPath}.Slot", fail)));
            Rect(post.HitArea, $"{postPath}.HitArea", fail);
            Point(post.BadgeAnchor, $"{postPath}.BadgeAnchor", fail);
            Point(post.MasteryPopAnchor, $"{postPath}.MasteryPopAnchor", fail);
            Point(post.ResearchPopAnchor, $"{postPath}.ResearchPopAnchor", fail);
        }

        var cast = room.CastPositions ?? throw fail($"{path}.CastPositions", "is missing");
        if (cast.Count < castNeeded)
            throw fail($"{path}.CastPositions", $"has {cast.Count} places; a cast of {castNeeded} must find one each");
        for (var i = 0; i < cast.Count; i++)
        {
            var castPath = $"{path}.CastPositions[{i}]";
            var position = cast[i] ?? throw fail(castPath, "is empty");
            var role = i == 0 ? StudioCastRole.Lead : StudioCastRole.Supporting;
            if (position.Role != role)
                throw fail($"{castPath}.Role", $"is {position.Role}; the movie's cast slot {i} holds the {role.ToString().ToLowerInvariant()} part");
            slots.Add(($"{castPath}.Slot", Slot(position.Slot, $"{castPath}.Slot", fail)));
            Point(position.MasteryPopAnchor, $"{castPath}.MasteryPopAnchor", fail);
            Point(position.ResearchPopAnchor, $"{castPath}.ResearchPopAnchor", fail);
        }

        foreach (var (slotPath, slot) in slots)
        {
            if (!bounds.Contains(slot.Position!.Vector))
                throw fail($"{slotPath}.Position", $"{slot.Position} lies outside the room {bounds}");
            foreach (var layer in layers)
            {
                if (layer.Depth > slot.Depth - 1f && layer.Depth < slot.Depth + CharacterDepthSpan)
                    throw fail($"{slotPath}.Depth", $"is {slot.Depth}; the layer '{layer.Name}' at {layer.Depth} would cut through the character");
            }
        }
    }

    private static StudioRoomSlot Slot(StudioRoomSlot? slot, string path, Func<string, string, SettingsAssetException> fail)
    {
        if (slot is null)
            throw fail(path, "is missing");
        Point(slot.Position, $"{path}.Position", fail);
        var animations = slot.Animations ?? throw fail($"{path}.Animations", "is missing");
        foreach (var mode in Enum.GetValues<AnimationMode>())
        {
            var modePath = $"{path}.Animations[{mode}]";
            if (animations.GetValueOrDefault(mode) is not { Count: > 0 } clips)
                throw fail(modePath, "has no clip; the character would keep whatever it played before");
            foreach (var clip in clips)
            {
                if (EmployeeAnimationPoses.IsSitting(clip) != (slot.Pose == StudioRoomPose.Sitting))
                    throw fail(modePath, $"names {clip}, which does not fit a {slot.Pose.ToString().ToLowerInvariant()} slot");
                if (slot.IsFront && EmployeeAnimationPoses.IsBackOnly(clip))
                    throw fail(modePath, $"names {clip}, which is only ever seen from behind");
            }
        }

        return slot;
    }

    private static StudioRoomRect Rect(StudioRoomRect? rect, string path, Func<string, string, SettingsAssetException> fail)
    {
        if (rect is null)
            throw fail(path, "is missing");
        if (rect.IsEmpty)
            throw fail(path, $"is {rect}; it needs a width and a height above 0");
        return rect;
    }

    private static void Point(StudioRoomPoint? point, string path, Func<string, string, SettingsAssetException> fail)
    {
        if (point is null)
            throw fail(path, "is missing");
    }

    /// <summary>The size in a PNG file's header, or null when the file is missing or no PNG.</summary>
    private static (int Width, int Height)? PictureSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(file);
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8))
            return null;
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    /// <summary>The asset's file and the record's field in it, which every error of the picture check names.</summary>
    public sealed record AssetPath(string Value, string Field);
}
