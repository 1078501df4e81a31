/*
 * Reads a JSON sheet description, checks it against the loaded picture and builds sprites that can
 * be looked up by index or by name. Load does the work in order: parse, load the texture, validate
 * each entry, then fill an array and hand it to the private constructor, which derives the name
 * lookup. Prefetch is an optional earlier step that resolves the same picture path and only hints
 * the store. Content that breaks the sheet's rules is reported through Bad.
 */
using System.Text.Json;

namespace Solvane.Engine.Ui;

/// <summary>
/// A sprite sheet: one picture and a JSON description beside it that cuts it into sprites by index and name (the
/// icon sheet's indices are the ones rich text's sprite tags use). A bad description fails with the file and the
/// entry named.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Sprite?[] _byIndex;
    private readonly Dictionary<string, Sprite> _byName;

    private SpriteAtlas(TextureHandle texture, Sprite?[] byIndex)
    {
        Texture = texture;
        _byIndex = byIndex;
        // Gaps are dropped first. ToDictionary throws on a repeated name, so this relies on Load
        // having rejected duplicates.
        _byName = byIndex.OfType<Sprite>().ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public TextureHandle Texture { get; }

    /// <summary>
    /// The picture is found beside its description: "ui/icons.json" with "icons.png" gives
    /// "ui/icons.png". Separators become forward slashes so that the path is the same on each
    /// platform, and Prefetch and Load ask the store for the same key.
    /// </summary>
    private static string PicturePath(string descriptionPath, string picture) =>
        Path.Combine(Path.GetDirectoryName(descriptionPath) ?? "", picture).Replace('\\', '/');

    /// <summary>Sprites by index; an index the description skips holds null.</summary>
    public IReadOnlyList<Sprite?> Sprites => _byIndex;

    /// <summary>
    /// A gap throws just like an index out of range, whereas Find answers null for an unknown name.
    /// </summary>
    public Sprite this[int index] => index >= 0 && index < _byIndex.Length && _byIndex[index] is { } sprite
        ? sprite
        : throw new ArgumentOutOfRangeException(nameof(index), index, "The sprite sheet has no sprite at this index.");

    public Sprite? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>
    /// Lets the store start decoding the sheet's picture ahead of <see cref="Load"/>; a description that cannot be read
    /// is left for that call to report.
    /// </summary>
    public static void Prefetch(ITextureStore textures, string assetsDirectory, string descriptionPath)
    {
        ArgumentNullException.ThrowIfNull(textures);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(assetsDirectory, descriptionPath)));
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("texture", out var picture)
                && picture.ValueKind == JsonValueKind.String)
            {
                textures.Prefetch([PicturePath(descriptionPath, picture.GetString()!)]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
    }

    /// <param name="descriptionPath">Asset path of the JSON description; its "texture" is relative to the same folder.</param>
    public static SpriteAtlas Load(ITextureStore textures, string assetsDirectory, string descriptionPath)
    {
        ArgumentNullException.ThrowIfNull(textures);
        var file = Path.Combine(assetsDirectory, descriptionPath);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"Sprite sheet '{descriptionPath}' cannot be read: {e.Message}", e);
        }

        // Elements read from the document are valid only until it is disposed, so everything the
        // atlas keeps is copied into sprites inside this block.
        using (document)
        {
            var root = document.RootElement;
            // Loaded before the entries are read, since their rectangles are checked against its
            // size.
            var texture = textures.Load(PicturePath(descriptionPath, String(root, "texture", descriptionPath)));
            if (!root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
                throw Bad(descriptionPath, "it has no \"sprites\" list");

            var sprites = new List<(int Index, Sprite Sprite)>();
            foreach (var entry in list.EnumerateArray())
            {
                var index = Int(entry, "index", descriptionPath);
                var name = String(entry, "name", descriptionPath);
                var rect = new UiRect(Int(entry, "x", descriptionPath), Int(entry, "y", descriptionPath),
                    Int(entry, "width", descriptionPath), Int(entry, "height", descriptionPath));
                // The upper limit also bounds the array below, whose length follows the highest
                // index and not the number of sprites.
                if (index < 0 || index > 4096)
                    throw Bad(descriptionPath, $"sprite '{name}' has the index {index}");
                // Touching the far edge is allowed: x 96 with width 32 fits a picture 128 wide,
                // while x 97 does not.
                if (rect.X < 0 || rect.Y < 0 || rect.Width <= 0 || rect.Height <= 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
                    throw Bad(descriptionPath, $"sprite '{name}' lies outside the {texture.Width}x{texture.Height} picture");
                // Either clash is refused: a shared index would overwrite a sprite in the array,
                // and a shared name would break the name lookup.
                if (sprites.Any(s => s.Index == index || s.Sprite.Name == name))
                    throw Bad(descriptionPath, $"sprite '{name}' (index {index}) is listed twice");
                var border = Border(entry, name, rect, descriptionPath);
                sprites.Add((index, new Sprite(name, texture, rect, border)));
            }

            // Indices 0, 2 and 5 give six slots, with null at 1, 3 and 4. The empty list is
            // handled apart because Max throws on it.
            var byIndex = new Sprite?[sprites.Count == 0 ? 0 : sprites.Max(s => s.Index) + 1];
            foreach (var (index, sprite) in sprites)
                byIndex[index] = sprite;
            return new SpriteAtlas(texture, byIndex);
        }
    }

    /// <summary>The optional 9-slice border, [left, top, right, bottom] in pixels.</summary>
    private static SpriteBorder Border(JsonElement entry, string name, UiRect rect, string file)
    {
        if (!entry.TryGetProperty("border", out var value) || value.ValueKind == JsonValueKind.Null)
            return SpriteBorder.None;
        // The length test comes first, so the four sides read below exist, and each is known to
        // fit an int before GetInt32.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != 4
            || value.EnumerateArray().Any(v => v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n) || n < 0))
            throw Bad(file, $"sprite '{name}' has a border that is not four whole numbers [left, top, right, bottom]");
        var sides = value.EnumerateArray().Select(v => (float)v.GetInt32()).ToArray();
        // Opposite sides may meet but not overlap: in a sprite 16 wide, 8 and 8 pass, 9 and 8
        // fail.
        if (sides[0] + sides[2] > rect.Width || sides[1] + sides[3] > rect.Height)
            throw Bad(file, $"sprite '{name}' has a border wider than itself");
        return new SpriteBorder(sides[0], sides[1], sides[2], sides[3]);
    }

    /// <summary>
    /// An empty string counts as missing, as does a value of another kind.
    /// </summary>
    private static string String(JsonElement element, string field, string file) =>
        element.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw Bad(file, $"an entry lacks the text field \"{field}\"");

    /// <summary>
    /// TryGetInt32 also turns down fractions such as 1.5 and numbers beyond the int range, so these
    /// are reported as a missing field.
    /// </summary>
    private static int Int(JsonElement element, string field, string file) =>
        element.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : throw Bad(file, $"an entry lacks the whole-number field \"{field}\"");

    /// <summary>
    /// Returns the exception without throwing it, so callers can use it in throw expressions.
    /// </summary>
    private static InvalidDataException Bad(string file, string why) => new($"Sprite sheet '{file}' cannot be used: {why}.");
}
