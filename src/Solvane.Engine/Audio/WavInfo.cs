/*
 * Works out a sound's format and length from its WAV header without decoding samples. The path
 * overload opens the file and hands the stream to the other, which walks the RIFF chunks in file
 * order. The format chunk must come before the data chunk, because the frame count needs its
 * values. Reading stops at the data chunk's header, and content it cannot accept is reported as
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Solvane.Engine.Audio;

/// <summary>The format of a PCM WAV file, read from its header: enough to know a clip's length without a device.</summary>
public readonly record struct WavInfo(int SampleRate, int Channels, int BitsPerSample, long SampleFrames)
{
    /// <summary>
    /// A default value has rate 0 and so gets length 0 instead of a division by zero.
    /// </summary>
    public float Length => SampleRate <= 0 ? 0f : (float)((double)SampleFrames / SampleRate);

    /// <summary>Reads the header of the file; a file that is not a PCM WAV throws <see cref="InvalidDataException"/> naming it.</summary>
    public static WavInfo Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, path);
    }

    public static WavInfo Read(Stream stream, string name)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12
            || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw Bad(name, "it is not a RIFF WAVE file");

        int? rate = null, channels = null, bits = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        // A partial chunk header at the end of the stream ends the loop and is reported as a
        // missing data chunk.
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(format, 16, throwOnEndOfStream: false) < 16)
                    throw Bad(name, "its format chunk is cut short");
                if (BinaryPrimitives.ReadUInt16LittleEndian(format) is not (1 or 3 or 0xFFFE))
                    throw Bad(name, "it is not PCM");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
                // Chunks are padded to an even size, so an 18-byte format chunk skips 2 more bytes
                // and a 17-byte one also 2.
                Skip(stream, size - 16 + (size & 1));
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // These patterns also match null, which is how a missing format chunk is caught;
                // whole, non-zero bytes per sample keep the divisor below above zero.
                if (rate is not > 0 || channels is not > 0 || bits is not > 0 || bits % 8 != 0)
                    throw Bad(name, "its data comes before a usable format chunk");
                // With 2 channels of 16 bits a frame is 4 bytes, so 176400 data bytes give 44100
                // frames.
                var frameBytes = channels.Value * (bits.Value / 8);
                return new WavInfo(rate.Value, channels.Value, bits.Value, size / frameBytes);
            }
            else
            {
                Skip(stream, size + (size & 1));
            }
        }

        throw Bad(name, "it has no data chunk");
    }

    private static void Skip(Stream stream, long bytes)
    {
        if (stream.CanSeek)
        {
            stream.Seek(bytes, SeekOrigin.Current);
            return;
        }

        Span<byte> buffer = stackalloc byte[256];
        while (bytes > 0)
        {
            var read = stream.Read(buffer[..(int)Math.Min(bytes, buffer.Length)]);
            // The stream ended early; the caller's next header read comes up short and ends its
            // loop.
            if (read == 0)
                return;
            bytes -= read;
        }
    }

    private static InvalidDataException Bad(string name, string why) => new($"The sound '{name}' cannot be read: {why}.");
}
