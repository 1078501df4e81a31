using System.Collections.Concurrent;
using System.Reflection;

namespace Solvane.Engine.Settings;

/// <summary>The fields of a type that a settings asset may name: instance fields, private and inherited ones too.</summary>
internal sealed class SettingsFields
{
    private static readonly ConcurrentDictionary<Type, SettingsFields> Cache = new();

    private readonly Dictionary<string, FieldInfo> _fields = new(StringComparer.Ordinal);
    private readonly HashSet<string> _excluded = new(StringComparer.Ordinal);

    private SettingsFields(Type type)
    {
        for (var declaring = type; declaring is not null && declaring != typeof(object); declaring = declaring.BaseType)
        {
            var fields = declaring.GetFields(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            foreach (var field in fields)
            {
                // Compiler-made fields (auto-property backing, captured parameters) belong to properties, which we skip.
                if (field.IsDefined(typeof(NonSerializedAttribute), false) || field.Name.StartsWith('<'))
                    continue;
                if (field.IsDefined(typeof(NotInSettingsAssetAttribute), false))
                    _excluded.Add(field.Name);
                else if (!_excluded.Contains(field.Name))
                    _fields.TryAdd(field.Name, field);
            }
        }
    }

    public static SettingsFields Of(Type type) => Cache.GetOrAdd(type, t => new SettingsFields(t));

    public FieldInfo? Find(string name) => _fields.GetValueOrDefault(name);

    /// <summary>Every field an asset may name, the type's own first, then each base class's.</summary>
    public IEnumerable<FieldInfo> All => _fields.Values;

    public bool IsExcluded(string name) => _excluded.Contains(name) && !_fields.ContainsKey(name);
}
