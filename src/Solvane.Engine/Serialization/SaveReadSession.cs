using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The state of mapping one decoded file onto objects: which records became which objects (so an object
/// referenced twice stays one), which are still being built (a reference back to one of them is a cycle), and
/// which type names resolved to which allowed types.
/// </summary>
internal sealed class SaveReadSession
{
    private readonly SaveTypeCatalog _catalog;
    private readonly SaveAllowList _allowList;
    private readonly int _maxDepth;
    private readonly int _maxArrayLength;
    private readonly Dictionary<SerializationRecordId, object> _done = [];
    private readonly HashSet<SerializationRecordId> _active = [];
    private readonly Dictionary<TypeName, Type> _resolved = new(ReferenceEqualityComparer.Instance);

    public SaveReadSession(SaveTypeCatalog catalog, SaveAllowList allowList, SaveSerializerLimits limits, int inputLength)
    {
        _catalog = catalog;
        _allowList = allowList;
        _maxDepth = limits.MaxDepth;
        _maxArrayLength = Math.Min(limits.MaxArrayLength, inputLength);
    }

    public static object? Unwrap(object? raw) => raw is PrimitiveTypeRecord primitive ? primitive.Value : raw;

    public static SaveFormatException Mismatch(SaveTypeModel expected, object? raw) => new(
        $"The save holds {Describe(raw)} where {expected.Type} belongs.");

    public static SaveFormatException ArrayMismatch(Type element, ArrayRecord record) => new(
        $"The save holds {Describe(record)} where an array of {element} belongs.");

    public object? ReadRoot(SaveTypeModel model, SerializationRecord root) => model.ReadValue(this, Unwrap(root));

    /// <summary>Maps a value onto a slot of a reference type: null, a record of an allowed type, or a plain value for an object slot.</summary>
    public object? ReadReference(SaveTypeModel declared, object? raw)
    {
        switch (raw)
        {
            case null:
                return null;
            case ClassRecord record:
                var type = Resolve(record.TypeName);
                if (!declared.Type.IsAssignableFrom(type))
                    throw Mismatch(declared, raw);
                var model = type == declared.Type ? declared : _catalog.GetModel(type);
                return model.IsReference ? Track(declared, model, record) : model.ReadRecord(this, record);
            case ArrayRecord array when declared.Type.IsArray:
                return Track(declared, declared, array);
            case string or bool or byte or sbyte or short or ushort or int or uint or long or ulong or float or double
                or DateTime or TimeSpan when declared.Type == typeof(object):
                return raw;
            default:
                throw Mismatch(declared, raw);
        }
    }

    /// <summary>The allowed type a record names; any other name fails the read.</summary>
    public Type Resolve(TypeName name)
    {
        if (_resolved.TryGetValue(name, out var type))
            return type;
        if (SaveTypeNames.Key(name) is not { } key || !_allowList.TryGet(key, out type))
            throw new SaveFormatException($"The save names the type '{name.FullName}', which this save may not hold.");
        _resolved.Add(name, type);
        return type;
    }

    /// <summary>
    /// The declared length of an array, checked against the limits before anything of that length is allocated,
    /// and against the number of elements the caller needs from it.
    /// </summary>
    public int CheckArrayLength(ArrayRecord record, int needed = 0)
    {
        if (record.Rank != 1)
            throw new SaveFormatException($"The save holds an array of rank {record.Rank}; only single-dimension arrays are saved.");
        var length = record.Lengths[0];
        if (length > _maxArrayLength)
            throw new SaveFormatException($"The save holds an array of {length} elements, past the limit of {_maxArrayLength}.");
        if (length < needed)
            throw new SaveFormatException($"The save holds an array of {length} elements where {needed} are counted.");
        return length;
    }

    private static string Describe(object? raw) => raw switch
    {
        null => "a null",
        SerializationRecord record => $"a {record.RecordType} record of '{record.TypeName.FullName}'",
        _ => $"a {raw.GetType().Name} value",
    };

    private object Track(SaveTypeModel declared, SaveTypeModel model, SerializationRecord record)
    {
        if (_done.TryGetValue(record.Id, out var existing))
            return declared.Type.IsInstanceOfType(existing) ? existing : throw Mismatch(declared, record);
        if (!_active.Add(record.Id))
            throw new SaveFormatException($"The save holds a cycle through a '{record.TypeName.FullName}' record.");
        if (_active.Count > _maxDepth + 1)
            throw new SaveFormatException($"The save nests objects deeper than {_maxDepth} levels.");
        var value = model.ReadRecord(this, record);
        _active.Remove(record.Id);
        _done.Add(record.Id, value);
        return value;
    }
}
