using Solvane.Engine.Ui;

namespace Solvane.UI.Screens.LoadGame;

/// <summary>The small studio pictures of the load-game cards: one per studio level, and one for a level the sheet has none for.</summary>
public sealed class StudioLevelPictures
{
    public const string SheetPath = "sprites/studio_levels.json";
    public const string LevelSpritePrefix = "studio_level_";
    public const string UnknownSpriteName = "studio_level_unknown";

    public StudioLevelPictures(IReadOnlyDictionary<int, Sprite> byLevel, Sprite? unknown)
    {
        ByLevel = byLevel;
        Unknown = unknown;
    }

    public static StudioLevelPictures None { get; } = new(new Dictionary<int, Sprite>(), null);

    public IReadOnlyDictionary<int, Sprite> ByLevel { get; }

    public Sprite? Unknown { get; }

    /// <summary>The pictures of the sheet in the assets folder; none when there is no store, no folder, or no readable sheet.</summary>
    public static StudioLevelPictures Load(ITextureStore? textures, string? assetsDirectory)
    {
        if (textures is null || assetsDirectory is null || !File.Exists(Path.Combine(assetsDirectory, SheetPath)))
            return None;
        try
        {
            return FromAtlas(SpriteAtlas.Load(textures, assetsDirectory, SheetPath));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            return None;
        }
    }

    /// <summary>Reads "studio_level_N" and "studio_level_unknown" from the sheet.</summary>
    public static StudioLevelPictures FromAtlas(SpriteAtlas? atlas)
    {
        if (atlas is null)
            return None;
        var byLevel = new Dictionary<int, Sprite>();
        foreach (var sprite in atlas.Sprites)
        {
            if (sprite is not null && sprite.Name.StartsWith(LevelSpritePrefix, StringComparison.Ordinal)
                && int.TryParse(sprite.Name.AsSpan(LevelSpritePrefix.Length), out var level))
                byLevel[level] = sprite;
        }

        return new StudioLevelPictures(byLevel, atlas.Find(UnknownSpriteName));
    }
}
