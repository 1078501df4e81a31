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

    /// <summary>
    /// The fields of the record at <see cref="TargetPath"/> that the rows fill, each replaced on its own, so the
    /// record's other fields and the notes among them stay; empty when the target path is the one field filled.
    /// </summary>
    IReadOnlyList<string> TargetFields => [];

    /// <summary>The warning given, leaving the asset as it is, when the table field names no table; none makes that an error.</summary>
    string? WarningWithoutTable => null;

    ImportTarget Target { get; }

    /// <summary>Whether an installer whose table field names no table gets an empty target instead of an error.</summary>
    bool EmptyWithoutTable { get; }

    /// <summary>The empty target a replaced import starts from.</summary>
    object NewEmptyTarget();

    /// <summary>
    /// Reads the table's rows into a working collection, from an empty one or, for a kept target, a copy of the
    /// existing one, which is never changed. The first bad row stops it with an <see cref="ImportException"/>. With
    /// <see cref="TargetFields"/> the result maps each of them to its new value; a null result leaves the asset as it is.
    /// </summary>
    object? Build(object? existing, string tablePath, Action<string> warn);

    /// <summary>What the import tells its user about a target it built (how much it read), or nothing.</summary>
    string? Summary(object built) => null;
}
