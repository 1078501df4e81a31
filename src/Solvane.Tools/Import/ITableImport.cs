namespace Solvane.Tools.Import;

/// <summary>One tuning table's import: which settings asset, which of its table fields, which record field it fills.</summary>
public interface ITableImport
{
    /// <summary>The operation's name, as the import command takes it.</summary>
    string Name { get; }

    /// <summary>The settings installer whose asset holds the table field and the target.</summary>
    Type InstallerType { get; }

    /// <summary>The installer's field that names the table file.</summary>
    string SourceField { get; }

    /// <summary>The field the rows fill, as a path of field names from the installer ("Record.Field").</summary>
    string TargetPath { get; }

    ImportTarget Target { get; }

    /// <summary>Whether an installer whose table field names no table gets an empty target instead of an error.</summary>
    bool EmptyWithoutTable { get; }

    /// <summary>The empty target a replaced import starts from.</summary>
    object NewEmptyTarget();

    /// <summary>
    /// Reads the table's rows into a working collection, from an empty one or, for a kept target, a copy of the
    /// existing one, which is never changed. The first bad row stops it with an <see cref="ImportException"/>.
    /// </summary>
    object Build(object? existing, string tablePath, Action<string> warn);
}
