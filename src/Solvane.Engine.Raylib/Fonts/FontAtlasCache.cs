using Solvane.Engine.Text;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// Font atlases by face and on-screen em size. A size is rasterized the first time it is drawn and kept, so a resize
/// or a scale animation builds each size once. Building costs milliseconds, so at most
/// <see cref="BuildsPerFrame"/> atlases are built in a frame; text wanting another new size meanwhile borrows the
/// nearest atlas already built, scaled, and turns crisp a frame or two later. The least recently drawn atlases go
/// once more than <see cref="Capacity"/> are kept or their textures pass <see cref="TexelBudget"/>.
/// </summary>
public sealed class FontAtlasCache : IDisposable
{
    public const int BuildsPerFrame = 1;
    public const int Capacity = 32;

    /// <summary>Texture pixels all atlases together may hold (two bytes each): about 64 MB.</summary>
    public const long TexelBudget = 32L * 1024 * 1024;

    /// <summary>An atlas of a bigger em would take a 4096-pixel texture; the rare bigger text scales this one up.</summary>
    public const int MaxEmPixels = 128;

    private readonly FontFamily _family;
    private readonly GlyphSet _glyphs;
    private readonly Dictionary<(FontStyle Style, int Em), FontAtlas> _atlases = new();
    private readonly List<FontAtlas> _retired = new();
    private long _frame;
    private int _buildsThisFrame;

    public FontAtlasCache(FontFamily family, GlyphSet glyphs)
    {
        ArgumentNullException.ThrowIfNull(family);
        ArgumentNullException.ThrowIfNull(glyphs);
        _family = family;
        _glyphs = glyphs;
    }

    public FontFamily Family => _family;

    public GlyphSet Glyphs => _glyphs;

    public int Count => _atlases.Count;

    /// <summary>How many atlases were rasterized so far: a resize that keeps building them would show here.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>Starts a frame: renews the build budget and ages the atlases.</summary>
    public void BeginFrame()
    {
        _frame++;
        _buildsThisFrame = 0;
        foreach (var atlas in _retired)
            atlas.Dispose();
        _retired.Clear();
    }

    /// <summary>
    /// The atlas to draw <paramref name="style"/> at an em of <paramref name="emPixels"/> (rounded) screen pixels: the
    /// exact one when it is built or may be built now, else the nearest one of that face.
    /// </summary>
    public FontAtlas Get(FontStyle style, float emPixels)
    {
        var em = Math.Clamp((int)MathF.Round(emPixels), 1, MaxEmPixels);
        if (_atlases.TryGetValue((style, em), out var atlas) && atlas.GlyphSetVersion == _glyphs.Version)
            return Use(atlas);

        var stale = atlas;
        if (_buildsThisFrame < BuildsPerFrame || (stale is null && Nearest(style, em) is null))
        {
            _buildsThisFrame++;
            var built = new FontAtlas(_family.Face(style), em, _glyphs);
            BuiltCount++;

            // A stale atlas drawn earlier this frame may still sit in raylib's unflushed batch; it is let go next frame.
            if (stale is not null)
                _retired.Add(stale);
            _atlases[(style, em)] = Use(built);
            EvictOverCapacity();
            return built;
        }

        return Use(stale ?? Nearest(style, em)!);
    }

    /// <summary>Adds a code point met while drawing that the font has but the atlases lack; they rebuild as they are drawn.</summary>
    public void Require(int codePoint)
    {
        if (_family.Regular.File.HasGlyph(codePoint) || _family.Bold.File.HasGlyph(codePoint))
            _glyphs.Add(codePoint);
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values.Concat(_retired))
            atlas.Dispose();
        _atlases.Clear();
        _retired.Clear();
    }

    private FontAtlas Use(FontAtlas atlas)
    {
        atlas.LastUsedFrame = _frame;
        return atlas;
    }

    private FontAtlas? Nearest(FontStyle style, int em)
    {
        FontAtlas? best = null;
        foreach (var ((s, size), atlas) in _atlases)
        {
            if (s == style && (best is null || Math.Abs(size - em) < Math.Abs(best.EmPixels - em)))
                best = atlas;
        }

        return best;
    }

    private void EvictOverCapacity()
    {
        while (_atlases.Count > Capacity || _atlases.Values.Sum(a => (long)a.TextureWidth * a.TextureHeight) > TexelBudget)
        {
            // Atlases drawn this frame stay: their glyphs may still wait in raylib's batch.
            var oldest = _atlases.Where(pair => pair.Value.LastUsedFrame < _frame).MinBy(pair => pair.Value.LastUsedFrame);
            if (oldest.Value is null)
                return;
            oldest.Value.Dispose();
            _atlases.Remove(oldest.Key);
        }
    }
}
