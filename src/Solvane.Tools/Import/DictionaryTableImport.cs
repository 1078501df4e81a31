namespace Solvane.Tools.Import;

/// <summary>An import into a dictionary: one entry per row, by a key that is unique or whose last row wins.</summary>
public abstract class DictionaryTableImport<TInstaller, TRow, TKey, TValue> : TableImport<TInstaller, TRow, Dictionary<TKey, TValue>>
    where TRow : new()
    where TKey : notnull
{
    private readonly bool _uniqueKeys;

    protected DictionaryTableImport(string name, string sourceField, string targetPath, ImportTarget target, bool uniqueKeys)
        : base(name, sourceField, targetPath, target)
    {
        _uniqueKeys = uniqueKeys;
    }

    protected abstract TKey Key(TRow row);

    protected abstract TValue Value(TRow row);

    protected override Dictionary<TKey, TValue> NewTarget() => [];

    // A fresh dictionary filled in order keeps the entries' order; a later row of a known key keeps its place.
    protected override Dictionary<TKey, TValue> CopyOf(Dictionary<TKey, TValue> existing) => new(existing);

    protected override void AddRow(TRow row, Dictionary<TKey, TValue> target)
    {
        var key = Key(row);
        if (_uniqueKeys && target.ContainsKey(key))
            throw new ImportRowException($"the key {key} is repeated; each may appear once.");
        target[key] = Value(row);
    }
}
