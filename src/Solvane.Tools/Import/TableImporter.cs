using System.Reflection;
using Solvane.Engine.Settings;

namespace Solvane.Tools.Import;

/// <summary>
/// Runs import operations against the game's assets: the settings assets in "settings/" and the tables in "tables/".
/// An operation reads its asset, takes the table its table field names, builds the target from the rows and, only
/// when every row was taken, writes the target back into the asset's text, leaving the rest of the file as it was.
/// Some operations empty their target when the field names no table. A failed import changes nothing.
/// </summary>
public sealed class TableImporter
{
    public const string SettingsFolder = "settings";
    public const string TablesFolder = "tables";

    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly string _assetsDirectory;

    public TableImporter(string assetsDirectory)
    {
        _assetsDirectory = assetsDirectory;
    }

    /// <summary>Imports the operation's table; true when the asset's text changed.</summary>
    /// <param name="inform">Hears the operation's summary of what it read, where it gives one.</param>
    public bool Run(ITableImport operation, Action<string> warn, Action<string>? inform = null)
    {
        var settings = Path.Combine(_assetsDirectory, SettingsFolder);
        var loader = new SettingsAssetLoader(settings);
        var assetName = operation.InstallerType.Name;
        var assetPath = loader.PathOf(assetName);
        var installer = Activator.CreateInstance(operation.InstallerType, loader)
            ?? throw new ImportException($"{operation.InstallerType} cannot be made.");
        try
        {
            loader.Populate(installer, assetName);
        }
        catch (SettingsAssetException e)
        {
            throw new ImportException(e.Message, e);
        }

        var tableName = ReadField(installer, operation.SourceField) as string;
        if (string.IsNullOrWhiteSpace(tableName) && operation.WarningWithoutTable is { } warning)
        {
            warn(warning);
            return false;
        }

        var working = string.IsNullOrWhiteSpace(tableName) && operation.EmptyWithoutTable
            ? operation.NewEmptyTarget()
            : operation.Build(ReadPath(installer, operation.TargetPath), TablePath(assetPath, operation.SourceField, tableName), warn);
        if (working is null)
            return false;
        if (operation.Summary(working) is { } summary)
            inform?.Invoke(summary);
        var text = File.ReadAllText(assetPath);
        var path = operation.TargetPath.Split('.');
        var updated = text;
        if (operation.TargetFields.Count == 0)
        {
            updated = Replace(updated, path, working);
        }
        else
        {
            var values = (IReadOnlyDictionary<string, object>)working;
            foreach (var field in operation.TargetFields)
                updated = Replace(updated, [.. path, field], values[field]);
        }

        if (updated == text)
            return false;
        File.WriteAllText(assetPath, updated);
        return true;
    }

    private static string Replace(string text, IReadOnlyList<string> path, object value) =>
        SettingsJsonText.ReplaceValue(text, path, (indent, column) => SettingsAssetWriter.Write(value, indent, column));

    /// <summary>The table a field names: a plain file name in the tables folder, never a path that leads elsewhere.</summary>
    private string TablePath(string assetPath, string field, string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ImportException($"{assetPath}: {field} names no table.");
        if (name != Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ImportException($"{assetPath}: {field} must name a file of assets/{TablesFolder}, not '{name}'.");
        var path = Path.Combine(_assetsDirectory, TablesFolder, name);
        if (!File.Exists(path))
            throw new ImportException($"{assetPath}: {field} names '{name}', which is not in assets/{TablesFolder}.");
        return path;
    }

    /// <summary>The value at the end of a field path; null where a record on the way is unset.</summary>
    private static object? ReadPath(object root, string path)
    {
        object? current = root;
        foreach (var name in path.Split('.'))
        {
            if (current is null)
                return null;
            current = ReadField(current, name);
        }

        return current;
    }

    private static object? ReadField(object owner, string name)
    {
        for (var type = owner.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetField(name, InstanceFields | BindingFlags.DeclaredOnly) is { } field)
                return field.GetValue(owner);
        }

        throw new InvalidOperationException($"{owner.GetType().Name} has no field {name}.");
    }
}
