using System.Buffers.Binary;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>
/// Damages valid save files in the ways a disk, a cut-off write or a hostile edit would, from a seeded random
/// source so a failing case can be replayed: flipped bits, cut files, random bytes, huge or negative values
/// patched into length and count fields, and record-sized slices duplicated or removed.
/// </summary>
public sealed class SaveFileMutator
{
    private static readonly int[] HugeValues = [int.MaxValue, int.MinValue, -1, 0x7FFFFFF0, 1 << 24, 1 << 30];

    // Bytes that open a record; slices between two of them are roughly whole records.
    private static readonly byte[] RecordOpeners = [1, 4, 5, 6, 7, 8, 9, 10, 12, 13, 14, 15, 16, 17];

    private readonly Random _random;

    public SaveFileMutator(int seed)
    {
        _random = new Random(seed);
    }

    public string LastDamage { get; private set; } = "";

    /// <summary>Offsets of the 32-bit little-endian fields holding exactly <paramref name="value"/>.</summary>
    public static IEnumerable<int> LengthOffsets(byte[] bytes, int value)
    {
        for (var i = 17; i + 4 <= bytes.Length; i++)
        {
            if (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i)) == value)
                yield return i;
        }
    }

    public static IEnumerable<int> Occurrences(byte[] bytes, byte[] part)
    {
        for (var i = bytes.AsSpan().IndexOf(part); i >= 0;)
        {
            yield return i;
            var next = bytes.AsSpan(i + 1).IndexOf(part);
            i = next < 0 ? -1 : i + 1 + next;
        }
    }

    public IEnumerable<byte[]> Mutations(byte[] valid, int count)
    {
        for (var i = 0; i < count; i++)
            yield return Mutate(valid);
    }

    public byte[] Mutate(byte[] valid)
    {
        var bytes = (byte[])valid.Clone();
        switch (_random.Next(8))
        {
            case 0:
                return FlipBits(bytes);
            case 1:
                LastDamage = "cut";
                return bytes[.._random.Next(bytes.Length)];
            case 2:
                return Scribble(bytes);
            case 3:
            case 4:
                return PatchHugeValue(bytes);
            case 5:
                return DuplicateSlice(bytes);
            case 6:
                return RemoveSlice(bytes);
            default:
                LastDamage = "random bytes after the header";
                var noise = new byte[_random.Next(1, 200)];
                _random.NextBytes(noise);
                return [.. bytes[..17], .. noise];
        }
    }

    private byte[] FlipBits(byte[] bytes)
    {
        var flips = _random.Next(1, 4);
        LastDamage = $"{flips} flipped bits";
        for (var i = 0; i < flips; i++)
            bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
        return bytes;
    }

    private byte[] Scribble(byte[] bytes)
    {
        var start = _random.Next(bytes.Length);
        var length = Math.Min(_random.Next(1, 16), bytes.Length - start);
        LastDamage = $"{length} random bytes at {start}";
        _random.NextBytes(bytes.AsSpan(start, length));
        return bytes;
    }

    private byte[] PatchHugeValue(byte[] bytes)
    {
        // Small values are the lengths, counts and ids of the file; make one of them huge, negative or off by one.
        var candidates = new List<int>();
        for (var i = 17; i + 4 <= bytes.Length; i++)
        {
            var value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i));
            if (value is >= 0 and <= 4096)
                candidates.Add(i);
        }

        if (candidates.Count == 0)
            return FlipBits(bytes);
        var offset = candidates[_random.Next(candidates.Count)];
        var old = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
        var patched = _random.Next(3) switch
        {
            0 => old + 1,
            1 => old - 1,
            _ => HugeValues[_random.Next(HugeValues.Length)],
        };
        LastDamage = $"{old} became {patched} at {offset}";
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), patched);
        return bytes;
    }

    private (int Start, int End) RecordSlice(byte[] bytes)
    {
        var openers = new List<int>();
        for (var i = 17; i < bytes.Length; i++)
        {
            if (Array.IndexOf(RecordOpeners, bytes[i]) >= 0)
                openers.Add(i);
        }

        if (openers.Count < 2)
            return (17, bytes.Length);
        var first = _random.Next(openers.Count - 1);
        var last = Math.Min(openers.Count - 1, first + _random.Next(1, 12));
        return (openers[first], openers[last]);
    }

    private byte[] DuplicateSlice(byte[] bytes)
    {
        var (start, end) = RecordSlice(bytes);
        LastDamage = $"bytes {start}..{end} duplicated";
        return [.. bytes[..end], .. bytes[start..end], .. bytes[end..]];
    }

    private byte[] RemoveSlice(byte[] bytes)
    {
        var (start, end) = RecordSlice(bytes);
        LastDamage = $"bytes {start}..{end} removed";
        return [.. bytes[..start], .. bytes[end..]];
    }
}
