using System.Globalization;
using System.Text.Json;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Platform;

/// <summary>
/// The device preference store as a JSON file with three sections ("int", "float", "string"), so a key set as an
/// integer is not seen as a float. Read once at construction; written only by <see cref="Save"/>, atomically. A file
/// that cannot be read, for whatever reason, is kept aside as "&lt;name&gt;.broken" and the store starts empty.
/// </summary>
public sealed class JsonFilePreferences : IPreferences
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string _filePath;
    private readonly IEngineLog _log;

    public JsonFilePreferences(string filePath, IEngineLog log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _filePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath => _filePath;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => _ints[CheckKey(key)] = value;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.GetValueOrDefault(key, defaultValue);

    public void SetFloat(string key, float value) => _floats[CheckKey(key)] = value;

    public string GetString(string key, string defaultValue = "") => _strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _strings[CheckKey(key)] = value;
    }

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    /// <summary>
    /// Writes a temporary file beside the store, flushes it to disk and renames it over the store, so a crash leaves
    /// either the old file or the new one. A failure is logged and the old file stays as it was.
    /// </summary>
    public void Save()
    {
        var tempPath = _filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, WriterOptions))
                    Write(writer, _ints, _floats, _strings);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, _filePath, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save preferences to '{_filePath}': {exception.Message}");
            TryDelete(tempPath);
        }
    }

    /// <summary>
    /// Writes a small document the way <see cref="Save"/> does, into nothing, so the JSON writer's code and tables are
    /// loaded before the first save: a host runs it on another thread while it waits for something else.
    /// </summary>
    public static void WarmUp()
    {
        using var writer = new Utf8JsonWriter(Stream.Null, WriterOptions);
        Write(writer, new() { ["count"] = 1 }, new() { ["volume"] = 0.5f, ["none"] = float.NaN }, new() { ["name"] = "Ёлка \"1\"" });
    }

    private static string CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }

    private void Load()
    {
        // What a save cut short left behind; the file it was to replace is still whole.
        TryDelete(_filePath + ".tmp");
        if (!File.Exists(_filePath))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_filePath));
            Read(document.RootElement);
        }
        catch (Exception exception)
        {
            // Whatever kept the file from being read (bad syntax, bad UTF-8 inside a string, a read error), the
            // store starts empty and the file is kept for the player: the next save would otherwise replace it.
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            MoveAside(exception.Message);
        }
    }

    private void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"section '{section.Name}' is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                switch (section.Name)
                {
                    case IntSection:
                        _ints[entry.Name] = entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i)
                            ? i
                            : throw new FormatException($"'{entry.Name}' is not a 32-bit integer");
                        break;
                    case FloatSection:
                        _floats[entry.Name] = ReadFloat(entry);
                        break;
                    case StringSection:
                        _strings[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                            ? entry.Value.GetString()!
                            : throw new FormatException($"'{entry.Name}' is not a string");
                        break;
                }
            }
        }
    }

    private static float ReadFloat(JsonProperty entry)
    {
        var value = entry.Value;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number))
            return number;
        // JSON has no NaN or infinities; they are written as their names.
        if (value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named))
            return named;
        throw new FormatException($"'{entry.Name}' is not a float");
    }

    private static void Write(Utf8JsonWriter writer, Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(IntSection);
        foreach (var (key, value) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject(FloatSection);
        foreach (var (key, value) in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (float.IsFinite(value))
                writer.WriteNumber(key, value);
            else
                writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }

        writer.WriteEndObject();
        writer.WriteStartObject(StringSection);
        foreach (var (key, value) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
            writer.WriteString(key, value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void MoveAside(string reason)
    {
        var brokenPath = _filePath + ".broken";
        for (var n = 1; File.Exists(brokenPath) || Directory.Exists(brokenPath); n++)
            brokenPath = $"{_filePath}.broken.{n}";
        try
        {
            File.Move(_filePath, brokenPath);
            _log.Warning($"Preferences file '{_filePath}' could not be read ({reason}); kept it as '{brokenPath}' and started empty.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences file '{_filePath}' could not be read ({reason}) nor moved aside ({exception.Message}); started empty.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The next save overwrites it anyway.
        }
    }
}
