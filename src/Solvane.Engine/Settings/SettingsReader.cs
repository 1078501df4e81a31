/*
 * Turns a parsed JSON object into field values by reflection, checking each value against the
 * declared type on the way down. Populate starts ReadFields on the target; ReadValue picks a
 * reader by type, and records lead back into ReadFields, so nesting in the file becomes recursion.
 * The descent fills two lists, queued assignments and records wanting a callback, which Populate
 * then works through in that order. The lists are not cleared, so an instance serves one Populate
 * call.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Solvane.Engine.Settings;

/// <summary>
/// Reads one parsed settings file into a target. New objects are filled as they are built, since nothing else can
/// see them yet; fields of objects that already existed are only collected, and set once the whole file was read.
/// </summary>
internal sealed class SettingsReader
{
    private const string TypeKey = "$type";

    private readonly string _filePath;
    private readonly SettingsTypeCatalog _types;
    /// <summary>
    /// Owners are the target or class instances already held by a field. A nested object's fields
    /// are queued before the field that holds it.
    /// </summary>
    private readonly List<(FieldInfo Field, object Owner, object? Value)> _pending = [];
    /// <summary>
    /// A record is added after its own fields were read, so inner records run before the one
    /// containing them.
    /// </summary>
    private readonly List<(ISettingsReadCallback Record, string Path)> _callbacks = [];

    public SettingsReader(string filePath, SettingsTypeCatalog types)
    {
        _filePath = filePath;
        _types = types;
    }

    public void Populate(object target, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new SettingsAssetException(_filePath, null, $"expected a JSON object at the top, got {Describe(root)}");
        // The empty path marks the root: field paths then start without a dot, and "$type" gets no
        // special treatment.
        ReadFields(target, root, "", deferred: true);
        // Reached only when reading threw nothing, so a bad value anywhere in the file stops
        // before the first assignment. The callbacks must wait for this loop, as they derive state
        // from the fields it sets.
        foreach (var (field, owner, value) in _pending)
            field.SetValue(owner, value);
        foreach (var (record, path) in _callbacks)
        {
            try
            {
                record.OnAfterSettingsRead();
            }
            catch (Exception e) when (e is FormatException or ArgumentException or OverflowException)
            {
                throw Fail(path, e.Message);
            }
        }
    }

    /// <summary>A new object through its parameterless constructor, private ones included; null when it has none.</summary>
    public static object? TryConstruct(Type type)
    {
        // A struct need not declare a parameterless constructor; the lookup below would then find
        // none, while Activator returns the default value.
        if (type.IsValueType)
            return Activator.CreateInstance(type);
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor?.Invoke(null);
    }

    /// <summary>
    /// Walks the keys of the JSON, not the fields of the type, so a field the file leaves out keeps
    /// its value. Without deferred, values go straight into owner, which must then be an object
    /// nothing else can see yet.
    /// </summary>
    private void ReadFields(object owner, JsonElement json, string path, bool deferred)
    {
        var fields = SettingsFields.Of(owner.GetType());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in json.EnumerateObject())
        {
            var fieldPath = path.Length == 0 ? property.Name : $"{path}.{property.Name}";
            // ChooseType has already used this key for a nested object. At the root the caller
            // fixed the type, so there the key goes on to the field lookup like any other name.
            if (property.Name == TypeKey && path.Length > 0)
                continue;
            // The JSON parser lets repeated keys through, so they are caught here. Names are
            // compared by case.
            if (!seen.Add(property.Name))
                throw Fail(fieldPath, "is written twice");
            var field = fields.Find(property.Name);
            if (field is null)
            {
                throw Fail(fieldPath, fields.IsExcluded(property.Name)
                    ? $"is marked [NotInSettingsAsset] on {owner.GetType().Name} and must not be in the file"
                    : $"{owner.GetType().Name} has no such field");
            }

            // The current value goes along so that a nested object is filled over what is there:
            // if Limits holds Min 1 and Max 9, a file giving only Max 5 leaves Min at 1.
            var value = ReadValue(field.FieldType, property.Value, field.GetValue(owner), fieldPath);
            if (deferred)
                _pending.Add((field, owner, value));
            else
                field.SetValue(owner, value);
        }
    }

    /// <summary>
    /// Returns a boxed value that fits the requested type, or throws with the path. Only records
    /// look at existing, so arrays, lists and dictionaries from the file replace the old ones
    /// instead of merging.
    /// </summary>
    private object? ReadValue(Type type, JsonElement json, object? existing, string path)
    {
        // Unwrapped first, since null is legal here though the underlying type would refuse it. No
        // existing value is passed on, so a struct in a nullable field starts afresh.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return json.ValueKind == JsonValueKind.Null ? null : ReadValue(underlying, json, null, path);
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? throw Fail(path, $"expected {KindOf(type)}, got null") : null;

        if (type == typeof(bool))
        {
            return json.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Fail(path, $"expected true or false, got {Describe(json)}"),
            };
        }

        if (type == typeof(string))
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Fail(path, $"expected a string, got {Describe(json)}");
        if (type.IsEnum)
            return ReadEnum(type, json, path);
        if (IsInteger(type))
            return ReadInteger(type, json, path);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return ReadReal(type, json, path);
        if (type.IsArray && type.GetArrayRank() == 1)
            return ReadArray(type.GetElementType()!, json, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(type, json, path);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return ReadDictionary(type, json, path);
        if (IsRecord(type))
            return ReadRecord(type, json, existing, path);
        throw Fail(path, $"a field of type {type.Name} cannot be read from a settings asset");
    }

    private object ReadRecord(Type declared, JsonElement json, object? existing, string path)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw Fail(path, $"expected an object, got {Describe(json)}");
        var concrete = ChooseType(declared, json, existing, path);

        // The same class keeps its instance, so other references to it stay valid. If "$type"
        // picked another class, a new object takes its place without the old field values.
        if (existing is not null && existing.GetType() == concrete && !concrete.IsValueType)
        {
            ReadFields(existing, json, path, deferred: true);
            return AfterRead(existing, path);
        }

        // A boxed struct read from a field is already our own copy.
        var instance = existing is not null && concrete.IsValueType && existing.GetType() == concrete
            ? existing
            : Construct(concrete, path);
        // Direct assignment is enough because the caller stores the instance in its field
        // afterwards. In a reused struct, fields the file leaves out keep their values.
        ReadFields(instance, json, path, deferred: false);
        return AfterRead(instance, path);
    }

    private object AfterRead(object record, string path)
    {
        if (record is ISettingsReadCallback callback)
            _callbacks.Add((callback, path));
        return record;
    }

    /// <summary>
    /// Without "$type" the current object's runtime type wins over the declared one, so a field of
    /// a base class that holds a derived instance stays derived.
    /// </summary>
    private Type ChooseType(Type declared, JsonElement json, object? existing, string path)
    {
        if (!json.TryGetProperty(TypeKey, out var typeName))
        {
            // Refused even when the field already holds an object: for such fields the file itself
            // has to name the type.
            if (declared.IsAbstract || declared.IsInterface || declared == typeof(object))
                throw Fail(path, $"{declared.Name} is abstract: the object needs a \"{TypeKey}\" naming a concrete type");
            return existing?.GetType() ?? declared;
        }

        var typePath = $"{path}.{TypeKey}";
        if (typeName.ValueKind != JsonValueKind.String)
            throw Fail(typePath, $"expected a type name, got {Describe(typeName)}");
        var name = typeName.GetString()!;
        var candidates = _types.Find(name);
        if (candidates.Count == 0)
            throw Fail(typePath, $"'{name}' is not a type of the assemblies settings may name");
        if (candidates.Count > 1)
            throw Fail(typePath, $"'{name}' is ambiguous: {string.Join(", ", candidates.Select(t => t.FullName))}; use the full name");
        var type = candidates[0];
        if (!declared.IsAssignableFrom(type))
            throw Fail(typePath, $"'{name}' is not a {declared.Name}");
        if (type.IsAbstract || type.IsInterface || !IsRecord(type))
            throw Fail(typePath, $"'{name}' is not a concrete record type");
        return type;
    }

    private object Construct(Type type, string path)
    {
        object? instance;
        try
        {
            instance = TryConstruct(type);
        }
        catch (TargetInvocationException e)
        {
            // Built directly because Fail takes no inner exception. The text comes from the inner
            // exception, as the wrapper only reports a failed invocation.
            throw new SettingsAssetException(_filePath, path, $"constructing {type.Name} failed: {e.InnerException?.Message}", e);
        }

        return instance ?? throw Fail(path, $"{type.Name} has no parameterless constructor");
    }

    private Array ReadArray(Type elementType, JsonElement json, string path)
    {
        var items = ReadItems(elementType, json, path);
        var array = Array.CreateInstance(elementType, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    private object ReadList(Type listType, JsonElement json, string path)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in ReadItems(listType.GetGenericArguments()[0], json, path))
            list.Add(item);
        return list;
    }

    private List<object?> ReadItems(Type elementType, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Array)
            throw Fail(path, $"expected an array, got {Describe(json)}");
        var items = new List<object?>(json.GetArrayLength());
        var index = 0;
        // Elements get no existing value, so records among them are built new. The third entry of
        // Prices is reported as Prices[2].
        foreach (var item in json.EnumerateArray())
            items.Add(ReadValue(elementType, item, null, $"{path}[{index++}]"));
        return items;
    }

    private object ReadDictionary(Type dictionaryType, JsonElement json, string path)
    {
        var arguments = dictionaryType.GetGenericArguments();
        var (keyType, valueType) = (arguments[0], arguments[1]);
        if (keyType != typeof(string) && !keyType.IsEnum && !IsInteger(keyType))
            throw Fail(path, $"dictionary keys of type {keyType.Name} cannot be read from a settings asset");

        // A fresh Dictionary that is only added to keeps insertion order, which is the order the file wrote.
        var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in json.EnumerateObject())
            {
                var key = ParseKey(keyType, entry.Name, $"{path}[{entry.Name}]");
                Add(dictionary, key, ReadValue(valueType, entry.Value, null, $"{path}[{entry.Name}]"), $"{path}[{entry.Name}]");
            }
        }
        else if (json.ValueKind == JsonValueKind.Array)
        {
            var index = 0;
            foreach (var entry in json.EnumerateArray())
            {
                var entryPath = $"{path}[{index++}]";
                // The kind is tested first because TryGetProperty throws on anything but an
                // object. Counting to two rejects extra keys and a repeated "key" or "value".
                if (entry.ValueKind != JsonValueKind.Object
                    || !entry.TryGetProperty("key", out var keyJson)
                    || !entry.TryGetProperty("value", out var valueJson)
                    || entry.EnumerateObject().Count() != 2)
                {
                    throw Fail(entryPath, $"expected an object of \"key\" and \"value\", got {Describe(entry)}");
                }

                // Only a string key can come back null; for enums and integers ReadValue has
                // already thrown.
                var key = ReadValue(keyType, keyJson, null, $"{entryPath}.key")
                    ?? throw Fail($"{entryPath}.key", "a dictionary key cannot be null");
                Add(dictionary, key, ReadValue(valueType, valueJson, null, $"{entryPath}.value"), entryPath);
            }
        }
        else
        {
            throw Fail(path, $"expected an object or an array of key and value pairs, got {Describe(json)}");
        }

        return dictionary;
    }

    private void Add(IDictionary dictionary, object key, object? value, string path)
    {
        // Different texts can give one key: "1" and "01" both parse to 1. Testing first lets the
        // error carry the path.
        if (dictionary.Contains(key))
            throw Fail(path, $"the key {key} is written twice");
        dictionary.Add(key, value);
    }

    private object ParseKey(Type keyType, string text, string path)
    {
        if (keyType == typeof(string))
            return text;
        if (keyType.IsEnum)
        {
            // An enum name cannot begin with a digit or a sign, so the two cases do not overlap.
            // "-1" parses as a number; "1.0" does not.
            return decimal.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? EnumFromNumber(keyType, number, text, path)
                : EnumFromName(keyType, text, path);
        }

        if (!decimal.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw Fail(path, $"expected an integer key, got \"{text}\"");
        return ConvertInteger(keyType, value, text, path);
    }

    private object ReadEnum(Type type, JsonElement json, string path)
    {
        // A quoted number is refused here, since EnumFromName knows only names; ParseKey accepts
        // one because JSON keys are always quoted.
        if (json.ValueKind == JsonValueKind.String)
            return EnumFromName(type, json.GetString()!, path);
        if (json.ValueKind == JsonValueKind.Number && json.TryGetDecimal(out var number))
            return EnumFromNumber(type, number, json.GetRawText(), path);
        throw Fail(path, $"expected {KindOf(type)}, got {Describe(json)}");
    }

    private object EnumFromName(Type type, string text, string path)
    {
        var names = Enum.GetNames(type);
        // Enum.Parse alone would also take digits, and comma lists for any enum. With flags Read =
        // 1 and Write = 2, "Read, Write" passes and gives 3; without the attribute the whole text
        // must be one name.
        var parts = type.IsDefined(typeof(FlagsAttribute), false) ? text.Split(',', StringSplitOptions.TrimEntries) : [text];
        foreach (var part in parts)
        {
            if (!names.Contains(part, StringComparer.Ordinal))
                throw Fail(path, $"'{part}' is not a name of {type.Name} (names: {string.Join(", ", names)})");
        }

        return Enum.Parse(type, text);
    }

    private object EnumFromNumber(Type type, decimal number, string raw, string path)
    {
        // Converting to the underlying type first catches overflow: 300 for an enum based on byte
        // is reported, not cut to 44.
        var value = ConvertInteger(Enum.GetUnderlyingType(type), number, raw, path);
        var result = Enum.ToObject(type, value);
        // Enum.IsDefined refuses a combination such as 3 made of 1 and 2, so flags enums skip the
        // test and take any number in range.
        if (!type.IsDefined(typeof(FlagsAttribute), false) && !Enum.IsDefined(type, result))
            throw Fail(path, $"{raw} is not a value of {type.Name}");
        return result;
    }

    private object ReadInteger(Type type, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw Fail(path, $"expected an integer, got {Describe(json)}");
        // Decimal holds the whole range of long and ulong exactly, which double does not, so one
        // path serves all the integer types.
        if (!json.TryGetDecimal(out var value))
            throw Fail(path, $"{json.GetRawText()} is out of range for {type.Name}");
        return ConvertInteger(type, value, json.GetRawText(), path);
    }

    private object ConvertInteger(Type type, decimal value, string raw, string path)
    {
        // Convert.ChangeType rounds, so 2.5 would become 2 without this test. 3.0 equals its
        // truncated value and is accepted as 3.
        if (value != decimal.Truncate(value))
            throw Fail(path, $"expected an integer, got {raw}");
        try
        {
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Fail(path, $"{raw} is out of range for {type.Name}");
        }
    }

    private object ReadReal(Type type, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
            throw Fail(path, $"expected a number, got {Describe(json)}");
        if (type == typeof(decimal))
            return json.TryGetDecimal(out var exact) ? exact : throw Fail(path, $"{json.GetRawText()} is out of range for Decimal");
        // 1e400 comes back as infinity, not as an exception. 1e39 is finite as a double but not as
        // a float, hence the check on the narrowed value.
        var value = json.GetDouble();
        if (!double.IsFinite(value) || (type == typeof(float) && !float.IsFinite((float)value)))
            throw Fail(path, $"{json.GetRawText()} is out of range for {type.Name}");
        // Without the cast to object the float would be widened and boxed as a double, which a
        // float field refuses.
        return type == typeof(float) ? (object)(float)value : value;
    }

    private static bool IsInteger(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(sbyte);

    /// <summary>Our own classes and structs; the platform's types are never taken apart field by field.</summary>
    private static bool IsRecord(Type type) =>
        type == typeof(object)
        || (!IsPlatformType(type) && !type.IsPointer && !typeof(Delegate).IsAssignableFrom(type));

    /// <summary>
    /// The namespace test covers platform libraries outside the core assembly. A type without a
    /// namespace is judged by its assembly alone.
    /// </summary>
    private static bool IsPlatformType(Type type) =>
        type.Assembly == typeof(object).Assembly
        || type.Namespace is { } space && (IsUnder(space, "System") || IsUnder(space, "Microsoft"));

    /// <summary>
    /// The added dot keeps a namespace such as Systems.Core from counting as part of System.
    /// </summary>
    private static bool IsUnder(string space, string root) =>
        space == root || space.StartsWith(root + ".", StringComparison.Ordinal);

    private static string KindOf(Type type) =>
        type.IsEnum ? $"a name of {type.Name}" : IsInteger(type) ? "an integer" : type == typeof(bool) ? "true or false" : $"a {type.Name}";

    private static string Describe(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => Shorten(json.GetRawText()),
    };

    /// <summary>
    /// 57 characters and three dots make 60, the same limit as for text shown whole.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 60 ? text : text[..57] + "...";

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write the throw inside an
    /// expression and the compiler sees the path end there.
    /// </summary>
    private SettingsAssetException Fail(string path, string problem) => new(_filePath, path, problem);
}
