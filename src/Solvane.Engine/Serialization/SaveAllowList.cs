namespace Solvane.Engine.Serialization;

/// <summary>The types a file of one root type may name: the root, what its fields reach, and what is registered.</summary>
internal sealed class SaveAllowList
{
    private readonly Dictionary<string, Type> _byKey;
    private readonly HashSet<Type> _types;

    public SaveAllowList(IEnumerable<Type> types)
    {
        _types = [.. types];
        _byKey = _types.ToDictionary(SaveTypeNames.Key, StringComparer.Ordinal);
    }

    public bool TryGet(string key, out Type type) => _byKey.TryGetValue(key, out type!);

    public bool Contains(Type type) => _types.Contains(type);
}
