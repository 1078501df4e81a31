/*
 * Decides which types can be saved and builds one model for each, on first request. `GetModel`
 * answers from the finished models or takes the lock, where `Create` picks the kind of model and
 * `Initialize` lets it ask for the models it depends on. `GetAllowList` follows `ReachableTypes`
 * from a root through those models, and `CreateCodec` picks an array codec from the element's
 * model.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The models of every type met so far and the allow-list of every root type, built once and kept. Safe to share
/// between threads: models are built under a lock and published whole.
/// </summary>
internal sealed class SaveTypeCatalog
{
    /// <summary>The process's catalog; a type's model depends on nothing but the type.</summary>
    public static SaveTypeCatalog Shared { get; } = new();

    /// <param name="reflectionBudget">See <see cref="SaveFieldModel.DefaultReflectionBudget"/>; smaller in tests of the compiled code.</param>
    public SaveTypeCatalog(int reflectionBudget = SaveFieldModel.DefaultReflectionBudget)
    {
        ReflectionBudget = reflectionBudget;
    }

    public int ReflectionBudget { get; }

    private readonly ConcurrentDictionary<Type, SaveTypeModel> _models = new();
    private readonly ConcurrentDictionary<Type, SaveAllowList> _allowLists = new();
    /// <summary>
    /// Models created during the current outermost `GetModel` call, perhaps not yet initialized.
    /// Touched only while `_gate` is held.
    /// </summary>
    private readonly Dictionary<Type, SaveTypeModel> _building = [];
    private readonly object _gate = new();

    public SaveTypeModel GetModel(Type type, MemberInfo? usedBy = null)
    {
        if (_models.TryGetValue(type, out var model))
            return model;
        lock (_gate)
        {
            // The lock is re-entrant, so `Initialize` may call `GetModel` on the same thread. Such
            // a nested call finds `_building` filled and leaves publishing and clearing to the
            // outermost one.
            var outermost = _building.Count == 0;
            try
            {
                model = GetOrBuild(type, usedBy);
                if (outermost)
                {
                    // Published only once the whole graph is initialized, because readers of
                    // `_models` take no lock and would otherwise meet half-built models.
                    foreach (var (builtType, built) in _building)
                        _models.TryAdd(builtType, built);
                }

                return model;
            }
            finally
            {
                // Runs on failure too. If one field's type cannot be saved, the models that depend
                // on it are dropped unpublished, and a later call starts afresh.
                if (outermost)
                    _building.Clear();
            }
        }
    }

    /// <summary>
    /// Threads racing on one root may each build a list, but `GetOrAdd` keeps a single one. A
    /// failed build stores nothing.
    /// </summary>
    public SaveAllowList GetAllowList(Type root) => _allowLists.GetOrAdd(root, BuildAllowList);

    public SaveArrayCodec<T> CreateCodec<T>()
    {
        var element = GetModel(typeof(T));
        object codec = element switch
        {
            SaveStringModel => new SaveStringArrayCodec(element),
            SavePrimitiveModel primitive => CreatePrimitiveCodec(typeof(T), typeof(T), primitive.Code),
            SaveEnumModel enumeration => CreatePrimitiveCodec(typeof(T), enumeration.Underlying.Type, enumeration.Underlying.Code),
            _ => new SaveRecordArrayCodec<T>(element),
        };
        return (SaveArrayCodec<T>)codec;
    }

    /// <summary>
    /// Built by reflection because `T` in `CreateCodec` lacks the `unmanaged` constraint that the
    /// codec demands.
    /// </summary>
    private static object CreatePrimitiveCodec(Type type, Type raw, NrbfPrimitiveType code) =>
        Activator.CreateInstance(typeof(SavePrimitiveArrayCodec<,>).MakeGenericType(type, raw), code)!;

    /// <summary>
    /// `GetTypeCode` reports an enumeration as its underlying type, so callers test for
    /// enumerations first. `TimeSpan` has no type code of its own and is matched by type; `char`
    /// and `decimal` end as `None` and are refused.
    /// </summary>
    private static NrbfPrimitiveType PrimitiveCode(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => NrbfPrimitiveType.Boolean,
        TypeCode.Byte => NrbfPrimitiveType.Byte,
        TypeCode.SByte => NrbfPrimitiveType.SByte,
        TypeCode.Int16 => NrbfPrimitiveType.Int16,
        TypeCode.UInt16 => NrbfPrimitiveType.UInt16,
        TypeCode.Int32 => NrbfPrimitiveType.Int32,
        TypeCode.UInt32 => NrbfPrimitiveType.UInt32,
        TypeCode.Int64 => NrbfPrimitiveType.Int64,
        TypeCode.UInt64 => NrbfPrimitiveType.UInt64,
        TypeCode.Single => NrbfPrimitiveType.Single,
        TypeCode.Double => NrbfPrimitiveType.Double,
        TypeCode.DateTime => NrbfPrimitiveType.DateTime,
        _ when type == typeof(TimeSpan) => NrbfPrimitiveType.TimeSpan,
        _ => NrbfPrimitiveType.None,
    };

    private static Type? ListElementType(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (current.IsConstructedGenericType && current.GetGenericTypeDefinition() == typeof(List<>))
                return current.GetGenericArguments()[0];
        }

        return null;
    }

    /// <summary>
    /// True when a class derives from a platform class other than `object`, as a subclass of
    /// `Exception` does.
    /// </summary>
    private static bool HasPlatformBase(Type type)
    {
        for (var parent = type.BaseType; parent is not null && parent != typeof(object); parent = parent.BaseType)
        {
            if (SaveTypeNames.IsSystemAssembly(parent.Assembly))
                return true;
        }

        return false;
    }

    private static SaveTypeModel Generic(Type definition, Type argument, params object[] arguments) =>
        (SaveTypeModel)Activator.CreateInstance(definition.MakeGenericType(argument), arguments)!;

    private SaveTypeModel GetOrBuild(Type type, MemberInfo? usedBy)
    {
        if (_models.TryGetValue(type, out var model) || _building.TryGetValue(type, out model))
            return model;
        model = Create(type) ?? throw new SaveFormatException(
            $"The save format cannot hold {type}" +
            (usedBy is null ? "." : $" (field {usedBy.DeclaringType}.{usedBy.Name})."));
        // Added before `Initialize`, so a class with a field of its own type finds this model
        // instead of recursing without end.
        _building.Add(type, model);
        model.Initialize(this);
        return model;
    }

    /// <summary>
    /// Null means the type cannot be saved, which `GetOrBuild` turns into an exception. The order
    /// of the tests matters, as later ones rely on earlier ones having taken their types.
    /// </summary>
    private SaveTypeModel? Create(Type type)
    {
        if (type == typeof(string))
            return new SaveStringModel();
        if (type == typeof(Guid))
            return new SaveGuidModel();
        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            return PrimitiveCode(underlying) == NrbfPrimitiveType.None
                ? null
                : new SaveEnumModel(type, (SavePrimitiveModel)GetOrBuild(underlying, null));
        }

        if (PrimitiveCode(type) is var code && code != NrbfPrimitiveType.None && type.IsValueType)
            return new SavePrimitiveModel(type, code);
        // `int?` is accepted, `Guid?` is not.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return inner.IsEnum || PrimitiveCode(inner) != NrbfPrimitiveType.None ? new SaveNullableModel(type) : null;
        if (type == typeof(object))
            return new SaveObjectModel(type);
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            // `int[]` passes; `int[][]` and `int[,]` are refused.
            return type.IsSZArray && !element.IsArray && !element.IsPointer
                ? Generic(typeof(SaveArrayModel<>), element)
                : null;
        }

        if (type.IsValueType || type.IsPointer || type.IsByRef || type.ContainsGenericParameters)
            return null;
        if (type.IsConstructedGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var arguments = type.GetGenericArguments();
            return arguments[0] == typeof(string) ? Generic(typeof(SaveDictionaryModel<>), arguments[1]) : null;
        }

        // A subclass of `List<int>` is accepted only if it adds no saved fields. This must precede
        // the platform test below, which would refuse lists and their subclasses.
        if (ListElementType(type) is { } itemType)
            return type == typeof(List<>).MakeGenericType(itemType) || !HasOwnFields(type)
                ? Generic(typeof(SaveListModel<>), itemType, type)
                : null;
        if (SaveTypeNames.IsSystemAssembly(type.Assembly) || typeof(Delegate).IsAssignableFrom(type) || HasPlatformBase(type))
            return null;
        return type.IsInterface || type.IsAbstract ? new SaveObjectModel(type) : new SaveClassModel(type);
    }

    private static bool HasOwnFields(Type type)
    {
        // Stops at the first platform class, so the internal fields of `List<T>` don't count. Each
        // level is asked separately because reflection omits the private fields of base classes.
        for (var current = type; current is not null && !SaveTypeNames.IsSystemAssembly(current.Assembly); current = current.BaseType)
        {
            if (current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(SaveClassModel.IsSaved))
                return true;
        }

        return false;
    }

    private SaveAllowList BuildAllowList(Type root)
    {
        var seen = new HashSet<Type>();
        var pending = new Queue<Type>();
        pending.Enqueue(root);
        while (pending.TryDequeue(out var type))
        {
            // Types that refer to each other would otherwise be queued forever.
            if (!seen.Add(type))
                continue;
            foreach (var reachable in GetModel(type).ReachableTypes)
                pending.Enqueue(reachable);
        }

        return new SaveAllowList(seen);
    }
}
