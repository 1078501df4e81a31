/*
 * Walks two graphs in step and fails with the path of the first difference, such as
 * root.Item[2].Value. Compare handles nulls and types first, then simple values, then object
 * identity, and only then descends into entries, items and fields. The pairs and seen collections
 * are created once per call to Equivalent and passed through the whole recursion, since identity
 * can be judged only across the entire graph.
 */
using System.Collections;
using System.Reflection;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>
/// Deep comparison of two object graphs field by field, floats by their bits, local times with their kind; an
/// object met twice in the expected graph must be one object in the actual graph too, and distinct ones distinct.
/// </summary>
public static class GraphAssert
{
    public static void Equivalent(object? expected, object? actual)
    {
        var pairs = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Compare(expected, actual, "root", pairs, seen);
    }

    private static void Compare(object? expected, object? actual, string path, Dictionary<object, object> pairs, HashSet<object> seen)
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }

        var type = expected.GetType();
        Assert.True(type == actual.GetType(), $"{path}: expected a {type}, got a {actual.GetType()}");
        switch (expected)
        {
            // float.Equals treats all NaN values as equal, and also 0 and -0, so the bits are
            // compared instead.
            case float single:
                Assert.True(BitConverter.SingleToInt32Bits(single) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: {single} != {actual}");
                return;
            case DateTime time:
                // DateTime equality ignores Kind, so it is checked separately.
                var other = (DateTime)actual;
                Assert.True(time.Ticks == other.Ticks && time.Kind == other.Kind, $"{path}: {time:o} != {other:o}");
                return;
        }

        // Strings leave here, before the identity check, so two equal strings may be one object or
        // two.
        if (expected is string or Guid or Enum || type.IsPrimitive)
        {
            Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
            return;
        }

        // With expected [a, a] and actual [x, y], the second item finds a paired with x and fails
        // on y.
        if (pairs.TryGetValue(expected, out var paired))
        {
            Assert.True(ReferenceEquals(paired, actual), $"{path}: an object met twice was copied apart");
            return;
        }

        // The opposite case: with expected [a, b] and actual [x, x], b is new but x was already
        // seen. Registering the pair before descending also ends the recursion on cyclic graphs.
        Assert.True(seen.Add(actual), $"{path}: two objects were merged into one");
        pairs.Add(expected, actual);
        switch (expected)
        {
            case IDictionary dictionary:
                var actualDictionary = (IDictionary)actual;
                // Keys are compared in enumeration order, so a reordered dictionary fails.
                Assert.Equal(dictionary.Keys.Cast<object>(), actualDictionary.Keys.Cast<object>());
                foreach (var key in dictionary.Keys)
                    Compare(dictionary[key], actualDictionary[key], $"{path}[{key}]", pairs, seen);
                break;
            case IList list:
                var actualList = (IList)actual;
                Assert.True(list.Count == actualList.Count, $"{path}: {list.Count} items, got {actualList.Count}");
                for (var i = 0; i < list.Count; i++)
                    Compare(list[i], actualList[i], $"{path}[{i}]", pairs, seen);
                break;
        }

        // Array items were compared above. Library types stop here because their private fields,
        // such as the spare capacity of a list, can differ between equal objects.
        if (type.IsArray || type.Assembly == typeof(object).Assembly)
            return;
        // Each level's own fields are read separately, because reflection on a derived type
        // doesn't return the private fields of its bases. The walk ends at the first base from
        // another assembly, so a class derived from a library list has only its own fields
        // compared here.
        for (var current = type; current is not null && current.Assembly == type.Assembly; current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsDefined(typeof(NonSerializedAttribute)))
                    Compare(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}", pairs, seen);
            }
        }
    }
}
