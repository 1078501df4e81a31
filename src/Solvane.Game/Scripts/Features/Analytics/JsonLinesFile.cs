using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Solvane.Features.Analytics;

/// <summary>
/// A local file of one JSON object per line, appended to. The folder and the file appear with the first record,
/// so nothing exists on disk until something is recorded.
/// </summary>
public sealed class JsonLinesFile
{
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    // Player texts in any language stay readable; the file is never embedded in a web page.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Lock _gate = new();

    public JsonLinesFile(string path)
    {
        Path = path;
    }

    public string Path { get; }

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
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(buffer.WrittenSpan);
            stream.Write(NewLine);
        }
    }
}
