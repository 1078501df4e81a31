/*
 * Loads body part pictures from disk and unpacks their PNG bytes into plain RGBA rows. Read finds
 * the file, passes its bytes to Decode and wraps the pixels in a canvas placed by the part's pivot
 * from SkinRig. Decode walks the chunks, joins the compressed data, inflates it and drops the
 * filter byte of each row. A missing file gives null, while a format it does not take throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Solvane.Tools.Imaging;

namespace Solvane.Tools.Skins;

/// <summary>
/// Reads back the pictures the skin baker wrote (our own PNG writer's files: 8-bit RGBA, no row filters), as canvases
/// whose origin is the part's pivot, for the preview sheet.
/// </summary>
public static class BakedPictures
{
    /// <summary>The picture of a part in a layer folder and side, or null when the layer has no such picture.</summary>
    public static Canvas? Read(string root, string folder, string side, BodyPart part)
    {
        var path = Path.Combine(root, folder, side, SkinRig.FileName(part) + ".png");
        if (!File.Exists(path))
            return null;
        var (width, height, rgba) = Decode(File.ReadAllBytes(path), path);
        return Canvas.FromRgba8(width, height, SkinRig.Frame(part).Pivot, rgba);
    }

    public static (int Width, int Height, byte[] Rgba) Decode(byte[] file, string name)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"'{name}' is not a PNG file.");
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        // Length, type and checksum take 4 bytes each around the body, hence the 12. A 13-byte
        // header chunk at offset 8 moves the offset to 33.
        for (var offset = 8; offset + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            if (length < 0 || offset + 12 + length > file.Length)
                throw new InvalidDataException($"'{name}' is cut short.");
            var type = file.AsSpan(offset + 4, 4);
            var body = file.AsSpan(offset + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] != 6 || body[12] != 0)
                    throw new InvalidDataException($"'{name}' is not 8-bit RGBA without interlacing.");
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // One zlib stream may be split over several IDAT chunks, so they are joined before
                // inflating.
                compressed.Write(body);
            }

            offset += 12 + length;
        }

        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"'{name}' has no picture header.");
        // Writing left the position at the end; without the rewind nothing would be decompressed.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus its pixels: 2 by 3 pixels give a stride of 8 and 27
        // bytes.
        var stride = width * 4;
        if (rows.Length != height * (stride + 1))
            throw new InvalidDataException($"'{name}' holds {rows.Length} bytes of rows, not {height * (stride + 1)}.");
        var rgba = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Filter 0 stores bytes unchanged, which is why a plain copy is enough below.
            if (rows[y * (stride + 1)] != 0)
                throw new InvalidDataException($"'{name}' uses row filters: it was not written by our tools.");
            rows.AsSpan(y * (stride + 1) + 1, stride).CopyTo(rgba.AsSpan(y * stride));
        }

        return (width, height, rgba);
    }
}
