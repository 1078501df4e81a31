using Solvane.Engine.Ui;

namespace Solvane.UI.Utils;

/// <summary>
/// The pictures the catalogues name by sprite id (themes, channels, marketing programs), looked up in the icon sheet,
/// so a view model can hand a card its picture without knowing where pictures come from.
/// </summary>
public sealed class IllustrationSprites
{
    private readonly SpriteAtlas? _atlas;

    public IllustrationSprites(SpriteAtlas? atlas)
    {
        _atlas = atlas;
    }

    /// <summary>The picture of that id; null for no id or one the sheet lacks.</summary>
    public Sprite? Find(string? spriteId) => string.IsNullOrEmpty(spriteId) ? null : _atlas?.Find(spriteId);
}
