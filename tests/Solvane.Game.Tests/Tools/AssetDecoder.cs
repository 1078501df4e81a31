/*
 * Decodes PNG and WAV files from their bytes so tests can check what the tools wrote without
 * relying on the tools' own code. Both readers walk the format in file order and assert each field
 * they depend on before using it. They accept just the narrow form expected here: 8-bit RGBA PNG
 * without interlacing or row filters, and 16-bit PCM WAV with a plain 44-byte header. Anything
 * else fails the calling test.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Solvane.Game.Tests.Tools;

/// <summary>
/// Independent readers for the files our tools write: a PNG reader that checks the signature, chunk order and
/// checksums, and a WAV reader that checks the PCM header. They fail with a message rather than guess.
/// </summary>
public static class AssetDecoder
{
    public sealed record Picture(int Width, int Height, byte[] Rgba)
    {
        /// <summary>
        /// Pixels are stored row by row, four bytes each, with alpha last. An x past the width is
        /// not caught: it reads from the next row.
        /// </summary>
        public byte Alpha(int x, int y) => Rgba[(y * Width + x) * 4 + 3];
    }

    public sealed record Clip(int SampleRate, int Channels, short[] Samples)
    {
        /// <summary>
        /// Samples holds the channels interleaved, so 88200 samples at 44100 Hz last 2 s in mono
        /// but 1 s in stereo. The cast avoids integer division.
        /// </summary>
        public double Seconds => Samples.Length / (double)(SampleRate * Channels);
    }

    public static Picture ReadPng(byte[] file)
    {
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        Assert.True(file.AsSpan(0, 8).SequenceEqual(signature), "not a PNG signature");
        var offset = 8;
        int width = 0, height = 0;
        using var compressed = new MemoryStream();
        var chunks = new List<string>();
        while (offset < file.Length)
        {
            // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum. The
            // length counts the body alone, hence the step of 12 + length at the end of the loop.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var body = file.AsSpan(offset + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + length));
            // The checksum covers type and body but not the length field, so it starts at offset +
            // 4 and spans length + 4 bytes.
            Assert.Equal(Crc32(file.AsSpan(offset + 4, length + 4)), crc);
            chunks.Add(type);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Bit depth 8, colour type 6 (RGBA) and no interlacing; the row arithmetic below
                // holds for this layout alone.
                Assert.Equal(8, body[8]);
                Assert.Equal(6, body[9]);
                Assert.Equal(0, body[12]);
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so the bodies are
                // joined before inflating.
                compressed.Write(body);
            }

            offset += 12 + length;
        }

        Assert.Equal("IHDR", chunks[0]);
        Assert.Equal("IEND", chunks[^1]);
        // Without the rewind the decompressor would start at the end and find no data.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var rows = raw.ToArray();
        var stride = width * 4;
        // Each row carries one filter byte before its pixels: a 3x1 picture has a stride of 12 and
        // inflates to 13 bytes.
        Assert.Equal(height * (stride + 1), rows.Length);
        var rgba = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            // Our writer uses no row filters; any other filter byte means the file did not come from it.
            Assert.Equal(0, rows[y * (stride + 1)]);
            rows.AsSpan(y * (stride + 1) + 1, stride).CopyTo(rgba.AsSpan(y * stride));
        }

        return new Picture(width, height, rgba);
    }

    public static Clip ReadWav(byte[] file)
    {
        Assert.True(file.Length >= 44, "shorter than a WAV header");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size excludes the tag and the size field itself. With the data size check
        // below, this rules out extra chunks and trailing bytes.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        var channels = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24));
        // Bytes per second, then bytes per sample frame: 44100 Hz mono gives 88200 and 2.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(file, 36, 4));
        var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40));
        Assert.Equal(file.Length - 44, size);
        var samples = new short[size / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + i * 2));
        return new Clip(rate, channels, samples);
    }

    /// <summary>The PNG checksum, bit by bit: slow, but independent of the writer's table.</summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        // Starts with all bits set and is inverted at the end, as PNG requires; the constant is
        // the CRC-32 polynomial in reflected form, so bits leave from the low end.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }

        return crc ^ 0xFFFFFFFFu;
    }
}
