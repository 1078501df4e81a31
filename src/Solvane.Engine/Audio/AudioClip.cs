using System.Buffers.Binary;

namespace Solvane.Engine.Audio;

/// <summary>
/// A sound file the game can play: where it is and how long it runs. Only the header is read here; the backend
/// streams or decodes the samples itself, and a silent run still knows every clip's length.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? path, int frequency, int channels, int samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(samples);
        Name = name;
        Path = path;
        Frequency = frequency;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>The file on disk; null for a clip made in code (tests).</summary>
    public string? Path { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one per channel group).</summary>
    public int Samples { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Samples / Frequency;

    /// <summary>Reads a PCM WAV file's header. A file that is not one throws <see cref="InvalidDataException"/>.</summary>
    public static AudioClip FromWavFile(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> header = stackalloc byte[12];
        stream.ReadExactly(header);
        if (!header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{path}' is not a WAV file.");

        int? channels = null, frequency = null, blockAlign = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException($"'{path}' has a short format chunk.");
                stream.ReadExactly(format);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (channels is not > 0 || frequency is not > 0 || blockAlign is not > 0)
                    throw new InvalidDataException($"'{path}' has its samples before a usable format chunk.");
                var available = Math.Min(size, (uint)Math.Max(0, stream.Length - stream.Position));
                return new AudioClip(System.IO.Path.GetFileNameWithoutExtension(path), path, frequency.Value, channels.Value,
                    (int)(available / (uint)blockAlign.Value));
            }
            else
            {
                // Chunks are padded to an even length.
                stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"'{path}' has no sample data.");
    }
}
