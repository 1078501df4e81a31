/*
 * Reads a PNG's width and height from its first 24 bytes, without decoding the picture.
 */
using System.Buffers.Binary;

namespace Solvane.Render.Tests.Support;

/// <summary>The picture size from a PNG file's signature and IHDR chunk.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        // A file shorter than 24 bytes throws EndOfStreamException here, before either check.
        using (var file = File.OpenRead(path))
            file.ReadExactly(head);

        if (!head[..8].SequenceEqual(Signature))
            throw new InvalidDataException($"'{path}' does not start with the PNG signature.");
        if (!head[12..16].SequenceEqual("IHDR"u8))
            throw new InvalidDataException($"'{path}' has no IHDR chunk first.");

        // PNG stores numbers high byte first: 00 00 02 80 is 640.
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }
}
