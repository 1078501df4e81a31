using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// The pictures the catalogues name by sprite id (themes, genres, scenario cards, marketing programs, channels), looked
/// up in the painted illustration sheet, so a view model or a card gets its picture without knowing where pictures
/// come from. The sheet is read on the first look-up, so a start that opens no such card never loads it.
/// </summary>
public sealed class IllustrationSprites
{
    public const string SheetPath = "sprites/illustrations.json";

    private readonly Lazy<SpriteAtlas?> _atlas;

    public IllustrationSprites(SpriteAtlas? atlas)
    {
        _atlas = new Lazy<SpriteAtlas?>(atlas);
    }

    private IllustrationSprites(Func<SpriteAtlas?> load)
    {
        _atlas = new Lazy<SpriteAtlas?>(load, LazyThreadSafetyMode.None);
    }

    /// <summary>No pictures at all: every card shows its placeholder.</summary>
    public static IllustrationSprites None { get; } = new((SpriteAtlas?)null);

    /// <summary>The sheet in the assets folder, read when first needed; a missing or unreadable sheet is logged once and gives no pictures.</summary>
    public static IllustrationSprites Load(ITextureStore textures, string assetsDirectory, IEngineLog log) => new(() =>
    {
        if (!File.Exists(Path.Combine(assetsDirectory, SheetPath)))
        {
            log.Warning($"No illustration sheet at '{SheetPath}'; cards show without their pictures.");
            return null;
        }

        try
        {
            return SpriteAtlas.Load(textures, assetsDirectory, SheetPath);
        }
        catch (InvalidDataException e)
        {
            log.Warning($"{e.Message} Cards show without their pictures.");
            return null;
        }
    });

    /// <summary>The picture of that id; null for no id or one the sheet lacks.</summary>
    public Sprite? Find(string? spriteId) => string.IsNullOrEmpty(spriteId) ? null : _atlas.Value?.Find(spriteId);
}
