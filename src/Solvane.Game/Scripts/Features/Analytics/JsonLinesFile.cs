using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Solvane.Features.Analytics;

/// <summary>
/// A local file of one JSON object per line, appended to. The folder and the file appear with the first record,
/// so nothing exists on disk until something is recorded. A long game writes thousands of records a year, so the
/// file rolls over at a size limit: the full file becomes the one older generation ("name.1.ext"), replacing any
/// earlier one, and a new file starts.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    // Player texts in any language stay readable; the file is never embedded in a web page.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>8 MiB: some tens of thousands of records, a few years of play, before a rollover.</summary>
    public const long DefaultMaxBytes = 8L * 1024 * 1024;

    private readonly Lock _gate = new();

    public JsonLinesFile(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        Path = path;
        MaxBytes = maxBytes;
        var extension = System.IO.Path.GetExtension(path);
        OlderPath = System.IO.Path.ChangeExtension(path, null) + ".1" + extension;
    }

    public string Path { get; }

    /// <summary>The older generation, kept after a rollover; there is never more than one.</summary>
    public string OlderPath { get; }

    public long MaxBytes { get; }

    /// <summary>Writes one object: <paramref name="time"/> first, then what <paramref name="write"/> adds. IO errors reach the caller.</summary>
    public void Append(DateTime time, Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            writer.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            write(writer);
            writer.WriteEndObject();
        }

        lock (_gate)
        {
            var stream = OpenForAppend();
            try
            {
                // The open file tells its own length: no second look-up of the path for every record.
                if (IsFullFor(stream.Length, buffer.WrittenCount + NewLine.Length))
                {
                    stream.Dispose();
                    File.Move(Path, OlderPath, overwrite: true);
                    stream = OpenForAppend();
                }

                stream.Write(buffer.WrittenSpan);
                stream.Write(NewLine);
            }
            finally
            {
                stream.Dispose();
            }
        }
    }

    // The folder is made when it is missing (the first record, or someone removed it), not asked for on every record.
    private FileStream OpenForAppend()
    {
        try
        {
            return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        catch (DirectoryNotFoundException)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            return new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
    }

    /// <summary>A record that would take the file past the limit starts a new one; a record alone never rolls an empty file.</summary>
    private bool IsFullFor(long length, long recordBytes) => length > 0 && length + recordBytes > MaxBytes;
}
