/*
 * Gives tests short ways to turn a graph into save bytes, read them back and rename strings inside
 * them. Write and Read use a new default serializer unless one is passed in.
 */
using System.Text;
using Solvane.Engine.Serialization;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>Writing, reading and hand-editing save bytes in tests.</summary>
public static class SaveBytes
{
    public static byte[] Write(object? graph, BinarySaveSerializer? serializer = null)
    {
        using var stream = new MemoryStream();
        (serializer ?? new BinarySaveSerializer()).Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object? Read(byte[] bytes, Type rootType, BinarySaveSerializer? serializer = null) =>
        (serializer ?? new BinarySaveSerializer()).Deserialize(new MemoryStream(bytes), rootType);

    /// <summary>Replaces every length-prefixed string <paramref name="from"/> (shorter than 128 bytes) with <paramref name="to"/>.</summary>
    public static byte[] ReplaceString(byte[] bytes, string from, string to)
    {
        var oldBytes = Prefixed(from);
        var newBytes = Prefixed(to);
        var result = new List<byte>(bytes.Length);
        var replaced = false;
        for (var i = 0; i < bytes.Length;)
        {
            // Matching includes the length byte, so "A" is sought as 01 41 and not inside longer
            // names. Replaced bytes are not scanned again, and the result may differ in length
            // from the input.
            if (bytes.AsSpan(i).StartsWith(oldBytes))
            {
                result.AddRange(newBytes);
                i += oldBytes.Length;
                replaced = true;
                continue;
            }

            result.Add(bytes[i++]);
        }

        // Without this check, a test could pass on a file that was never edited.
        Assert.True(replaced, $"'{from}' is not in the file");
        return [.. result];
    }

    private static byte[] Prefixed(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        // Lengths from 128 up need more than one prefix byte, which this helper doesn't build.
        Assert.True(utf8.Length < 128);
        return [(byte)utf8.Length, .. utf8];
    }
}
