namespace Solvane.Engine.Text;

/// <summary>
/// Code points that rich text draws as pictures of the icon atlas instead of font glyphs. <see cref="Default"/>
/// holds the game's two: fire (U+1F525) and star (U+2B50), at the atlas indices after the tagged icons 0 to 6.
/// </summary>
public sealed class EmojiSpriteMap
{
    public const int FireCodePoint = 0x1F525;
    public const int StarCodePoint = 0x2B50;
    public const int FireSpriteIndex = 7;
    public const int StarSpriteIndex = 8;

    private readonly Dictionary<int, int> _sprites;

    public EmojiSpriteMap(IReadOnlyDictionary<int, int> spritesByCodePoint)
    {
        ArgumentNullException.ThrowIfNull(spritesByCodePoint);
        _sprites = new Dictionary<int, int>(spritesByCodePoint);
        foreach (var (codePoint, sprite) in _sprites)
        {
            if (codePoint is < 0 or > 0x10FFFF || sprite < 0)
                throw new ArgumentException($"Emoji U+{codePoint:X4} cannot map to sprite {sprite}.", nameof(spritesByCodePoint));
        }
    }

    public static EmojiSpriteMap Default { get; } = new(new Dictionary<int, int>
    {
        [FireCodePoint] = FireSpriteIndex,
        [StarCodePoint] = StarSpriteIndex,
    });

    public static EmojiSpriteMap None { get; } = new(new Dictionary<int, int>());

    public bool TryGetSprite(int codePoint, out int spriteIndex) => _sprites.TryGetValue(codePoint, out spriteIndex);
}
