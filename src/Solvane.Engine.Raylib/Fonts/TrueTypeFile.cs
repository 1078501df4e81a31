/*
 * Parses a big-endian font file once, in the constructor, into lookups that later calls only read:
 * code point to glyph index, glyph index to advance, and glyph pair to kerning. Table finds a
 * table through the file's directory, and the readers walk on from its offset with U16, S16 and
 * U32, which throw the exception Damaged makes when a read leaves the file. The head, hhea, hmtx
 * and cmap tables are required, kern is optional. AdvanceOf and KerningOf turn code points into
 * glyph indices before they look anything up.
 */
using System.Buffers.Binary;

namespace Solvane.Engine.Raylib.Fonts;

/// <summary>
/// What we need to know of a TrueType file without rasterizing it: the vertical metrics raylib's rasterizer scales by,
/// exact advance widths, the character map and the kerning pairs of the classic kern table. Every read is bounds
/// checked: a damaged file fails with a message naming it, never with an index error.
/// </summary>
public sealed class TrueTypeFile
{
    private readonly byte[] _data;
    private readonly string _name;
    private readonly Dictionary<int, ushort> _glyphByCodePoint = new();
    /// <summary>
    /// The key holds the left glyph index in the high 16 bits and the right one in the low 16:
    /// glyphs 5 and 9 give 5 &lt;&lt; 16 | 9 = 327689.
    /// </summary>
    private readonly Dictionary<uint, short> _kerning = new();
    private readonly ushort[] _advances;

    public TrueTypeFile(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        _data = data;
        _name = name;
        var head = Table("head") ?? throw Damaged("it has no head table");
        var hhea = Table("hhea") ?? throw Damaged("it has no hhea table");
        var hmtx = Table("hmtx") ?? throw Damaged("it has no hmtx table");
        var cmap = Table("cmap") ?? throw Damaged("it has no cmap table");

        UnitsPerEm = U16(head.Offset + 18);
        // FontFace divides its metrics by this value, so zero is refused before any face can use
        // it.
        if (UnitsPerEm == 0)
            throw Damaged("its units per em are 0");
        Ascender = S16(hhea.Offset + 4);
        Descender = S16(hhea.Offset + 6);
        LineGap = S16(hhea.Offset + 8);
        // FontAtlas divides by this height to scale the ascender, so it has to be positive.
        if (Ascender - Descender <= 0)
            throw Damaged("its ascender does not lie above its descender");

        int metricCount = U16(hhea.Offset + 34);
        // A full metric takes 4 bytes, the advance first, so 100 metrics need 400 bytes. At least
        // one must exist because AdvanceOf falls back to the last.
        if (metricCount == 0 || metricCount * 4 > hmtx.Length)
            throw Damaged("its horizontal metrics are cut short");
        _advances = new ushort[metricCount];
        for (var i = 0; i < metricCount; i++)
            _advances[i] = U16(hmtx.Offset + i * 4);

        ReadCharacterMap(cmap);
        if (Table("kern") is { } kern)
            ReadKerning(kern);
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }

    public int LineGap { get; }

    public IEnumerable<int> CodePoints => _glyphByCodePoint.Keys;

    public bool HasGlyph(int codePoint) => _glyphByCodePoint.ContainsKey(codePoint);

    /// <summary>Advance width in font units; 0 for a code point the font lacks.</summary>
    public int AdvanceOf(int codePoint)
    {
        if (!_glyphByCodePoint.TryGetValue(codePoint, out var glyph))
            return 0;

        // Glyphs past the last metric share its advance (monospaced tails).
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    /// <summary>Kerning between two code points in font units; 0 when the pair has none.</summary>
    public int KerningOf(int left, int right)
    {
        // With no pairs stored the answer comes before the two map lookups.
        if (_kerning.Count == 0 || !_glyphByCodePoint.TryGetValue(left, out var a) || !_glyphByCodePoint.TryGetValue(right, out var b))
            return 0;
        return _kerning.TryGetValue((uint)a << 16 | b, out var value) ? value : 0;
    }

    private void ReadCharacterMap((int Offset, int Length) cmap)
    {
        int count = U16(cmap.Offset + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < count; i++)
        {
            // Records of 8 bytes follow a 4-byte header; the offset in each counts from the start
            // of the cmap table, not of the file.
            var record = cmap.Offset + 4 + i * 8;
            int platform = U16(record);
            int encoding = U16(record + 2);
            var offset = cmap.Offset + (int)U32(record + 4);
            var format = U16(offset);

            // Full Unicode (format 12) beats the basic plane (format 4); Windows and Unicode platforms both do.
            var rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => 0,
            };
            // Strictly greater, so the first of equally ranked maps wins and a map of rank 0 is
            // never chosen.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }

        if (best < 0)
            throw Damaged("it has no Unicode character map");
        if (U16(best) == 12)
            ReadFormat12(best);
        else
            ReadFormat4(best);
    }

    private void ReadFormat4(int offset)
    {
        // The field holds twice the segment count. Four parallel arrays of 16-bit values follow,
        // with 2 bytes of padding after the first: for 3 segments and offset 0, ends start at 14,
        // starts at 22, deltas at 28 and range offsets at 34.
        var segments = U16(offset + 6) / 2;
        var ends = offset + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(ends + s * 2);
            int start = U16(starts + s * 2);
            var delta = S16(deltas + s * 2);
            int rangeOffset = U16(rangeOffsets + s * 2);
            // 0xFFFF closes the segment list and is no character, so it is never mapped.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph indices wrap at 65536, and the delta may be negative: code point 65 with
                // delta -29 gives glyph 36.
                if (rangeOffset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A range offset counts bytes from its own place in the array. For s = 1, a
                    // range offset of 8 and the third character of the segment, the glyph is read
                    // at rangeOffsets + 2 + 8 + 4.
                    var at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(at);
                    // Zero means no glyph here; adding the delta would turn it into a real one.
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }

                // Glyph 0 is the missing-glyph picture. Leaving it out keeps HasGlyph false, so
                // the fallback is used instead.
                if (glyph != 0)
                    _glyphByCodePoint[c] = (ushort)glyph;
            }
        }
    }

    private void ReadFormat12(int offset)
    {
        var groups = U32(offset + 12);
        // A group takes 12 bytes, so a larger count cannot fit in the file; the limit also keeps g
        // * 12 within an int.
        if (groups > (uint)(_data.Length / 12))
            throw Damaged("its character map is cut short");
        for (var g = 0; g < groups; g++)
        {
            var record = offset + 16 + g * 12;
            var start = U32(record);
            var end = U32(record + 4);
            var glyph = U32(record + 8);
            // The upper bound keeps the loop below finite and lets each code point fit the int
            // key.
            if (end < start || end > 0x10FFFF)
                throw Damaged("its character map holds a bad range");
            for (var c = start; c <= end; c++, glyph++)
            {
                // The map stores 16-bit indices, so a larger index is skipped like glyph 0.
                if (glyph is > 0 and <= ushort.MaxValue)
                    _glyphByCodePoint[(int)c] = (ushort)glyph;
            }
        }
    }

    private void ReadKerning((int Offset, int Length) kern)
    {
        // Another table version leaves the pairs empty, and KerningOf then returns 0.
        if (U16(kern.Offset) != 0)
            return;
        int tables = U16(kern.Offset + 2);
        var at = kern.Offset + 4;
        for (var t = 0; t < tables; t++)
        {
            int length = U16(at + 2);
            int coverage = U16(at + 4);

            // Horizontal kerning values (bit 0), format 0 (high byte), not minimum values (bit 1) nor cross-stream (bit 2).
            if ((coverage & 0x7) == 1 && coverage >> 8 == 0)
            {
                int pairs = U16(at + 6);
                for (var p = 0; p < pairs; p++)
                {
                    // Pairs of 6 bytes (left glyph, right glyph, signed value) start 14 bytes into
                    // the subtable; a repeated pair keeps the value read last.
                    var pair = at + 14 + p * 6;
                    _kerning[(uint)U16(pair) << 16 | U16(pair + 2)] = S16(pair + 4);
                }
            }

            // A zero length would leave the position where it is and read the same subtable again.
            if (length == 0)
                break;
            at += length;
        }
    }

    private (int Offset, int Length)? Table(string tag)
    {
        int count = U16(4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + i * 16;
            if (_data.Length < record + 16)
                throw Damaged("its table directory is cut short");
            if (_data[record] != tag[0] || _data[record + 1] != tag[1] || _data[record + 2] != tag[2] || _data[record + 3] != tag[3])
                continue;
            var offset = U32(record + 8);
            var length = U32(record + 12);
            // Subtracting instead of adding offset and length avoids uint wrap-around: in a
            // 1000-byte file, offset 900 allows a length up to 100.
            if (offset > (uint)_data.Length || length > (uint)_data.Length - offset)
                throw Damaged($"its {tag} table lies outside the file");
            return ((int)offset, (int)length);
        }

        return null;
    }

    /// <summary>
    /// The test for negative positions catches offset sums that overflowed an int.
    /// </summary>
    private ushort U16(int at) => at >= 0 && at + 2 <= _data.Length
        ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at))
        : throw Damaged($"a read at byte {at} runs past its end");

    /// <summary>
    /// Reinterprets the same 16 bits as signed: 0xFE00 becomes -512.
    /// </summary>
    private short S16(int at) => (short)U16(at);

    private uint U32(int at) => at >= 0 && at + 4 <= _data.Length
        ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at))
        : throw Damaged($"a read at byte {at} runs past its end");

    private InvalidDataException Damaged(string why) => new($"The font '{_name}' cannot be used: {why}.");
}
