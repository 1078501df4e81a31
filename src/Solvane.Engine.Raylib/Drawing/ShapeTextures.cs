using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Small white-and-alpha pictures of a rounded box, an outline of one, or a box's soft shadow, made for one size in
/// pixels and drawn 9-sliced over any box: 36 vertices a shape whatever its radius. Corner coverage comes from the
/// exact distance to the rounded outline, so corners are smooth without multisampling. Kept per size; the least
/// recently drawn go once more than <see cref="Capacity"/> exist.
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    public const int Capacity = 96;

    /// <summary>Radii, outlines and softness beyond this many pixels are drawn at this size, stretched.</summary>
    public const int MaxPixels = 96;

    private readonly Dictionary<ShapeKey, Entry> _entries = new();
    private readonly List<Texture2D> _retired = new();
    private long _frame;

    public int Count => _entries.Count;

    public void BeginFrame()
    {
        _frame++;
        foreach (var texture in _retired)
            RL.UnloadTexture(texture);
        _retired.Clear();
    }

    /// <summary>The picture for a shape; <see cref="ShapePicture.Border"/> pixels of each side are its fixed corners.</summary>
    public ShapePicture Get(ShapeKey key)
    {
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry(Build(key));
            _entries.Add(key, entry);
            Evict();
        }

        entry.LastUsedFrame = _frame;
        return entry.Picture;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            RL.UnloadTexture(entry.Picture.Texture);
        foreach (var texture in _retired)
            RL.UnloadTexture(texture);
        _entries.Clear();
        _retired.Clear();
    }

    /// <summary>Coverage (0..1) of the pixel centred at <paramref name="x"/>, <paramref name="y"/> of a key's picture.</summary>
    public static float Coverage(ShapeKey key, int size, float x, float y)
    {
        switch (key.Kind)
        {
            case ShapeKind.Fill:
                return Math.Clamp(0.5f - Distance(x, y, size, size, 0f, key.Radius), 0f, 1f);
            case ShapeKind.Outline:
                var outer = Math.Clamp(0.5f - Distance(x, y, size, size, 0f, key.Radius), 0f, 1f);
                var inner = Math.Clamp(0.5f - Distance(x, y, size, size, key.Size, MathF.Max(key.Radius - key.Size, 0f)), 0f, 1f);
                return MathF.Max(outer - inner, 0f);
            default:
                // Full strength from the softness inside the box's edge, half on it, none the softness outside.
                var softness = MathF.Max(key.Size, 0.5f);
                var d = Distance(x, y, size, size, softness, key.Radius);
                var t = Math.Clamp((softness - d) / (2f * softness), 0f, 1f);
                return t * t * (3f - 2f * t);
        }
    }

    /// <summary>How many pixels of each side stay fixed: the corner and whatever fades beside it, and one more.</summary>
    public static int BorderOf(ShapeKey key) => key.Kind switch
    {
        ShapeKind.Fill => key.Radius + 1,
        ShapeKind.Outline => Math.Max(key.Radius, (int)MathF.Ceiling(key.Size)) + 1,
        _ => key.Radius + 2 * (int)MathF.Ceiling(key.Size) + 1,
    };

    /// <summary>
    /// Signed distance from a point to a rounded box inset by <paramref name="inset"/> from a width × height square's
    /// edges, with corner radius <paramref name="radius"/>: negative inside.
    /// </summary>
    private static float Distance(float x, float y, float width, float height, float inset, float radius)
    {
        var halfX = width / 2f - inset;
        var halfY = height / 2f - inset;
        var qx = MathF.Abs(x - width / 2f) - halfX + radius;
        var qy = MathF.Abs(y - height / 2f) - halfY + radius;
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    private static unsafe ShapePicture Build(ShapeKey key)
    {
        var border = BorderOf(key);
        var size = 2 * border + 1;
        var image = RL.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                pixels[y * size + x] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(Coverage(key, size, x + 0.5f, y + 0.5f) * 255f));
        }

        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return new ShapePicture(texture, border, size);
    }

    private void Evict()
    {
        while (_entries.Count > Capacity)
        {
            // Pictures drawn this frame may wait in raylib's batch; they go when nothing this frame used them.
            var oldest = _entries.Where(e => e.Value.LastUsedFrame < _frame).MinBy(e => e.Value.LastUsedFrame);
            if (oldest.Value is null)
                return;
            _retired.Add(oldest.Value.Picture.Texture);
            _entries.Remove(oldest.Key);
        }
    }

    private sealed class Entry
    {
        public Entry(ShapePicture picture)
        {
            Picture = picture;
        }

        public ShapePicture Picture { get; }

        public long LastUsedFrame { get; set; }
    }
}
