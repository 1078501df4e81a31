/*
 * Collects the objects reachable from a root by reflection, so that tests can prove two graphs
 * have no mutable object in common. Shared walks both graphs with Reachable and keeps what the
 * second has in common with the first, compared by reference and not by Equals.
 */
using System.Collections;
using System.Reflection;

namespace Solvane.Game.Tests.Core.Storage;

/// <summary>The objects of a model graph, to check that a copy shares none of them with its original.</summary>
public static class ObjectGraph
{
    /// <summary>Objects other than strings that both graphs reach.</summary>
    public static List<object> Shared(object original, object copy)
    {
        var inOriginal = Reachable(original);
        return Reachable(copy).Where(inOriginal.Contains).ToList();
    }

    public static HashSet<object> Reachable(object root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([root]);
        while (pending.TryPop(out var item))
        {
            var type = item.GetType();
            // Strings are immutable, so sharing them is harmless, and a boxed value is a new
            // object at each read. A failed Add means the item was already walked, which also ends
            // cycles.
            if (type.IsValueType || item is string || !seen.Add(item))
                continue;
            // The dictionary case must come first: a dictionary is also enumerable, but would
            // yield its entries as structs, which the walk skips along with their values.
            IEnumerable? children = item switch
            {
                IDictionary dictionary => dictionary.Values,
                IEnumerable items => items,
                _ => null,
            };
            foreach (var child in children ?? Array.Empty<object>())
            {
                if (child is not null)
                    pending.Push(child);
            }

            // Private fields of a base class show up only on that class, hence the climb. It stops
            // at core library types, whose contents came in through enumeration above.
            for (var current = type; current is not null && current.Assembly != typeof(object).Assembly; current = current.BaseType)
            {
                foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.GetValue(item) is { } value)
                        pending.Push(value);
                }
            }
        }

        return seen;
    }
}
