using System.Runtime.InteropServices;

namespace Solvane.Engine.Serialization;

/// <summary>
/// The state of one direct deep copy: which objects were copied to which (so an object referenced twice stays
/// one), which are still being copied (a reference back to one of them is a cycle), and how deep the copy is. It
/// makes what writing the graph and reading it back makes, without the file: only the types the root's allow-list
/// holds, values in object slots as the reader gives them back, and the same refusals as errors.
/// </summary>
internal sealed class SaveCopySession : IDisposable
{
    // Past this many objects a copy is rare enough that its table is not worth keeping for the thread's next one.
    private const int MaxKeptObjects = 1 << 16;

    // A thread's table, kept for its next copy: every lookup and save of a stored model copies it.
    [ThreadStatic]
    private static Dictionary<object, object?>? _spareCopies;

    private readonly SaveTypeCatalog _catalog;
    private readonly SaveAllowList _allowList;
    private readonly int _maxDepth;

    // A key whose copy is still null is being copied.
    private Dictionary<object, object?>? _copies;
    private int _depth;

    public SaveCopySession(SaveTypeCatalog catalog, SaveAllowList allowList, SaveSerializerLimits limits)
    {
        _catalog = catalog;
        _allowList = allowList;
        _maxDepth = limits.MaxDepth;
        _copies = _spareCopies ?? new Dictionary<object, object?>(ReferenceEqualityComparer.Instance);
        _spareCopies = null;
    }

    /// <summary>Empties the table, dropping every reference to the copied graphs, for the thread's next copy.</summary>
    public void Dispose()
    {
        if (_copies is not { } copies)
            return;
        _copies = null;
        // Emptying costs the table's whole size: one grown by a large copy is not kept for the small ones.
        var keep = copies.Count <= MaxKeptObjects && copies.EnsureCapacity(0) <= (4 * copies.Count) + 64;
        copies.Clear();
        if (keep)
            _spareCopies = copies;
    }

    /// <summary>Copies any member or element value into a slot declared as <paramref name="declared"/>.</summary>
    public object? CopyMember(SaveTypeModel declared, object? value)
    {
        if (value is null)
            return null;
        var type = value.GetType();
        if (type == declared.Type)
            return declared.CopyValue(this, value);
        // An array is read with the declared array's element type, and only into an array slot.
        if (type.IsArray)
            return declared.Type.IsArray ? declared.CopyValue(this, value) : throw Refused(declared, type);
        var model = _catalog.GetModel(type);
        // A plain value in a slot of another type is written typed; it reads back only into an object slot, an
        // enumeration as its underlying number.
        if (model is SavePrimitiveModel or SaveStringModel or SaveEnumModel)
        {
            if (declared.Type != typeof(object))
                throw Refused(declared, type);
            return model is SaveEnumModel enumeration ? Convert.ChangeType(value, enumeration.Underlying.Type, null) : value;
        }

        if (!_allowList.Contains(type))
            throw new SaveFormatException($"A copy would hold the type '{type.FullName}', which this save may not hold.");
        return model.CopyValue(this, value);
    }

    /// <summary>The one copy of a referenced value, made the first time it is met.</summary>
    public object CopyReference(SaveTypeModel model, object value)
    {
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies!, value, out var exists);
        if (exists)
            return known ?? throw new SaveFormatException($"The graph holds a cycle through a '{model.Type.FullName}', which a save cannot read back.");
        if (++_depth > _maxDepth + 1)
            throw new SaveFormatException($"The graph nests objects deeper than {_maxDepth} levels.");
        var copy = model.CopyRecord(this, value);
        _depth--;
        _copies![value] = copy;
        return copy;
    }

    private static SaveFormatException Refused(SaveTypeModel declared, Type type) =>
        new($"A {type} in a slot of {declared.Type} would not read back.");
}
