using Solvane.Engine.Ui;

namespace Solvane.Engine.Raylib.Drawing;

/// <summary>
/// Reorders a run of draw commands so that those sharing a texture draw together, without changing what the screen
/// shows: a command never moves before one it overlaps that was drawn earlier. Each command gets a depth, one more than
/// the deepest earlier command it overlaps with another texture (the same as one with its own texture), and the run
/// is drawn by depth, then texture, then original order. A list of rows (box, icon, text, box, icon, text…) turns into
/// all boxes, all icons, all texts: a GL draw each instead of one per texture change.
/// </summary>
public sealed class BatchOrder
{
    /// <summary>Longer runs are drawn as they come: the overlap test grows with the square of the run.</summary>
    public const int MaxReordered = 1024;

    private const int IndexBits = 20;
    private const int TextureBits = 24;

    private ulong[] _keys = new ulong[256];
    private int[] _depths = new int[256];
    private int[] _order = new int[256];

    /// <summary>The drawing order of a run: indices into <paramref name="bounds"/> and <paramref name="textures"/>.</summary>
    public ReadOnlySpan<int> Order(ReadOnlySpan<UiRect> bounds, ReadOnlySpan<uint> textures)
    {
        var count = bounds.Length;
        if (textures.Length != count)
            throw new ArgumentException("Every command needs its bounds and its texture.", nameof(textures));
        Ensure(count);
        if (count > MaxReordered)
        {
            for (var i = 0; i < count; i++)
                _order[i] = i;
            return _order.AsSpan(0, count);
        }

        for (var i = 0; i < count; i++)
        {
            var depth = 0;
            var box = bounds[i];
            for (var j = 0; j < i; j++)
            {
                var below = _depths[j] + (textures[j] == textures[i] ? 0 : 1);
                if (below > depth && bounds[j].Overlaps(box))
                    depth = below;
            }

            _depths[i] = depth;
            _keys[i] = (ulong)depth << (IndexBits + TextureBits) | (ulong)(textures[i] & ((1u << TextureBits) - 1)) << IndexBits | (uint)i;
        }

        var keys = _keys.AsSpan(0, count);
        keys.Sort();
        for (var i = 0; i < count; i++)
            _order[i] = (int)(keys[i] & ((1ul << IndexBits) - 1));
        return _order.AsSpan(0, count);
    }

    private void Ensure(int count)
    {
        if (count <= _keys.Length)
            return;
        var size = Math.Max(count, _keys.Length * 2);
        _keys = new ulong[size];
        _depths = new int[size];
        _order = new int[size];
    }
}
