namespace Solvane.Tools.Import;

/// <summary>
/// The shape of every import operation: a row record type read from the table, and what one row adds to the working
/// collection. A new operation derives from this (or <see cref="DictionaryTableImport{TInstaller, TRow, TKey, TValue}"/>)
/// and is listed in <see cref="ImportOperations"/>.
/// </summary>
public abstract class TableImport<TInstaller, TRow, TTarget> : ITableImport
    where TRow : new()
    where TTarget : class
{
    protected TableImport(string name, string sourceField, string targetPath, ImportTarget target)
    {
        Name = name;
        SourceField = sourceField;
        TargetPath = targetPath;
        Target = target;
    }

    public string Name { get; }

    public Type InstallerType => typeof(TInstaller);

    public string SourceField { get; }

    public string TargetPath { get; }

    public ImportTarget Target { get; }

    public virtual bool EmptyWithoutTable => false;

    public object NewEmptyTarget() => NewTarget();

    public virtual IReadOnlyList<string> TargetFields => [];

    public object? Build(object? existing, string tablePath, Action<string> warn)
    {
        var rows = CsvTable.Read<TRow>(tablePath, out var missing);
        foreach (var column in missing)
            warn($"{tablePath}: no column {column}; every row keeps its default.");
        var working = Target == ImportTarget.Kept && existing is TTarget current ? CopyOf(current) : NewTarget();
        foreach (var (row, line) in rows)
        {
            try
            {
                AddRow(row, working);
            }
            catch (ImportRowException e)
            {
                throw new ImportException($"{tablePath}, line {line}: {e.Message}");
            }
        }

        return Result(working);
    }

    /// <summary>What the asset receives of the working collection: the collection itself, or its parts by target field.</summary>
    protected virtual object Result(TTarget working) => working;

    /// <summary>The empty collection a replaced target starts from.</summary>
    protected abstract TTarget NewTarget();

    /// <summary>A copy of a kept target's collection to write the rows into; the entries themselves are only ever replaced.</summary>
    protected virtual TTarget CopyOf(TTarget existing) =>
        throw new NotSupportedException($"{Name} replaces its target and never copies it.");

    /// <summary>Adds one row; a row the operation cannot take throws <see cref="ImportRowException"/>.</summary>
    protected abstract void AddRow(TRow row, TTarget target);
}
