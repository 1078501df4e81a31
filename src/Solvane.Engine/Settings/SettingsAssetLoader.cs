using System.Reflection;
using System.Text.Json;

namespace Solvane.Engine.Settings;

/// <summary>
/// Fills settings objects from the JSON assets in one folder: <c>&lt;folder&gt;/&lt;asset&gt;.json</c>, keys naming fields.
/// A file either loads whole or not at all.
/// </summary>
public sealed class SettingsAssetLoader
{
    private static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip };

    private readonly IReadOnlyList<Assembly>? _typeAssemblies;

    /// <param name="settingsDirectory">The folder of the assets, e.g. <c>assets/settings</c>.</param>
    /// <param name="typeAssemblies">Where a "$type" may point; by default the assembly of the object being filled.</param>
    public SettingsAssetLoader(string settingsDirectory, IReadOnlyList<Assembly>? typeAssemblies = null)
    {
        ArgumentNullException.ThrowIfNull(settingsDirectory);
        SettingsDirectory = settingsDirectory;
        _typeAssemblies = typeAssemblies?.ToArray();
    }

    public string SettingsDirectory { get; }

    public string PathOf(string assetName) => Path.Combine(SettingsDirectory, assetName + ".json");

    /// <summary>Fills <paramref name="target"/> from the asset named after its type.</summary>
    public void Populate(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Populate(target, target.GetType().Name);
    }

    /// <summary>Sets the fields of <paramref name="target"/> from the asset; on any error it throws and leaves the target as it was.</summary>
    public void Populate(object target, string assetName)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        var path = PathOf(assetName);
        using var document = Parse(path);
        var types = new SettingsTypeCatalog(_typeAssemblies ?? [target.GetType().Assembly]);
        new SettingsReader(path, types).Populate(target, document.RootElement);
    }

    /// <summary>A new <typeparamref name="T"/>, built with its parameterless constructor (private allowed), filled from the asset.</summary>
    public T Load<T>(string assetName)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(assetName);
        var target = SettingsReader.TryConstruct(typeof(T))
            ?? throw new SettingsAssetException(PathOf(assetName), null, $"{typeof(T).Name} has no parameterless constructor");
        Populate(target, assetName);
        return (T)target;
    }

    private static JsonDocument Parse(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new SettingsAssetException(path, null, "the file does not exist", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsAssetException(path, null, $"the file cannot be read: {e.Message}", e);
        }

        try
        {
            return JsonDocument.Parse(bytes, ParseOptions);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, column {e.BytePositionInLine + 1}" : "";
            var message = e.Message.Split(" LineNumber:", 2)[0].TrimEnd();
            throw new SettingsAssetException(path, null, $"malformed JSON{where}: {message}", e);
        }
    }
}
