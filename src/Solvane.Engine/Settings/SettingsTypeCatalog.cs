using System.Reflection;

namespace Solvane.Engine.Settings;

/// <summary>
/// The concrete types a "$type" may name: only those of the assemblies the loader was given, so a settings file can
/// never make us load or build anything else.
/// </summary>
internal sealed class SettingsTypeCatalog
{
    private readonly IReadOnlyList<Assembly> _assemblies;
    private Dictionary<string, List<Type>>? _byName;

    public SettingsTypeCatalog(IReadOnlyList<Assembly> assemblies)
    {
        _assemblies = assemblies;
    }

    /// <summary>The types whose full name, or failing that whose short name, is <paramref name="name"/>.</summary>
    public IReadOnlyList<Type> Find(string name)
    {
        _byName ??= Index();
        return _byName.GetValueOrDefault(name)
            ?? _byName.GetValueOrDefault(ShortKey(name))
            ?? [];
    }

    private Dictionary<string, List<Type>> Index()
    {
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        foreach (var type in _assemblies.SelectMany(LoadableTypes))
        {
            if (type.IsGenericTypeDefinition || type.FullName is null)
                continue;
            Add(index, type.FullName, type);
            Add(index, ShortKey(type.Name), type);
        }

        return index;
    }

    // Short names live under a prefix no full name can have, so "Drama" never shadows a namespace-less "Drama".
    private static string ShortKey(string name) => "short:" + name;

    private static void Add(Dictionary<string, List<Type>> index, string key, Type type)
    {
        if (!index.TryGetValue(key, out var types))
            index[key] = types = [];
        types.Add(type);
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
