using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// A face rasterized at one em size in whole pixels, as a raylib font (texture plus glyph table). Drawn one texture
/// pixel to one screen pixel it is as crisp as the rasterizer makes it. Needs the GL context to build and dispose.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Raylib's atlas keeps 4 px between glyphs; one of them is drawn with each glyph so its soft edge survives filtering.</summary>
    private const int EdgePixels = 1;

    private const int DirectLookup = 0x500;

    private readonly AtlasGlyph?[] _direct = new AtlasGlyph?[DirectLookup];
    private readonly Dictionary<int, AtlasGlyph> _other = new();
    private readonly AtlasGlyph? _fallback;
    private Font _font;

    public FontAtlas(FontFace face, int emPixels, GlyphSet glyphs)
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(glyphs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(emPixels);
        Face = face;
        EmPixels = emPixels;
        GlyphSetVersion = glyphs.Version;

        // Raylib sizes a font by its ascender-to-descender height; this height gives the wanted em to within half a pixel.
        RasterHeight = Math.Max(1, (int)MathF.Round(emPixels * face.NaturalHeightPerEm));
        var codePoints = glyphs.ToArray().Where(face.File.HasGlyph).Append('?').Distinct().ToArray();

        // Accented capitals reach above the ascender, which raylib reports glyph by glyph; they are drawn right all the same.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            _font = RL.LoadFontFromMemory(".ttf", face.Data, RasterHeight, codePoints, codePoints.Length);
        }
        finally
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (_font.GlyphCount == 0 || _font.Texture.Id == 0)
            throw new InvalidOperationException($"Raylib could not rasterize '{face.Name}' at {RasterHeight} px.");
        RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);

        // What raylib added to each glyph's top: the ascender in pixels, cut to a whole number as its rasterizer does.
        var ascent = (int)(face.File.Ascender * (RasterHeight / (float)(face.File.Ascender - face.File.Descender)));
        var padding = _font.GlyphPadding > 0 ? EdgePixels : 0;
        for (var i = 0; i < _font.GlyphCount; i++)
        {
            var info = _font.Glyphs[i];
            var rec = _font.Recs[i];
            var glyph = new AtlasGlyph(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding,
                info.OffsetX - padding, info.OffsetY - ascent - padding);
            if ((uint)info.Value < DirectLookup)
                _direct[info.Value] = glyph;
            else
                _other[info.Value] = glyph;
        }

        _fallback = Find('?');
        TextureWidth = _font.Texture.Width;
        TextureHeight = _font.Texture.Height;
    }

    public FontFace Face { get; }

    public int EmPixels { get; }

    public int RasterHeight { get; }

    /// <summary>The <see cref="GlyphSet.Version"/> this atlas was built from.</summary>
    public int GlyphSetVersion { get; }

    public Texture2D Texture => _font.Texture;

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    /// <summary>Frame number of the last draw, for the cache's eviction.</summary>
    internal long LastUsedFrame { get; set; }

    /// <summary>The glyph of <paramref name="codePoint"/>, or the question mark for one the atlas lacks.</summary>
    public bool TryGet(int codePoint, out AtlasGlyph glyph, out bool isFallback)
    {
        var found = Find(codePoint);
        isFallback = found is null;
        glyph = found ?? _fallback.GetValueOrDefault();
        return found is not null || _fallback is not null;
    }

    public bool Contains(int codePoint) => Find(codePoint) is not null;

    public void Dispose()
    {
        if (_font.Texture.Id == 0)
            return;
        RL.UnloadFont(_font);
        _font = default;
    }

    private AtlasGlyph? Find(int codePoint)
    {
        if ((uint)codePoint < DirectLookup)
            return _direct[codePoint];
        return _other.TryGetValue(codePoint, out var glyph) ? glyph : null;
    }
}
