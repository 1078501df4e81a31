/*
 * Holds the direct deep copy to the result of writing a save and reading it back, for accepted and
 * refused graphs alike. It also checks that results stay the same when type models switch from
 * reflection to compiled code, when threads share a catalog, and when a graph is written straight
 * into an array. GraphAssert compares contents, while SharedObjects and Reachable look for objects
 * that a copy still has in common with its source.
 */
using System.Collections;
using System.Reflection;
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

/// <summary>The direct deep copy against the save round trip it stands in for: the same graph, the same refusals.</summary>
public sealed class SaveDeepCopyTests
{
    private readonly BinarySaveSerializer _serializer = new();

    public static TheoryData<object> Graphs() => new()
    {
        Common(),
        Full(),
        new Box<List<Contribution?>> { Item = [] },
        new GameSaveCollection<Contribution>(),
        new Dictionary<string, Contribution?> { ["one"] = null },
        "a root string",
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void The_copy_is_what_a_save_reads_back_and_shares_no_object_with_the_original(object original)
    {
        var copy = _serializer.DeepCopy(original);

        // The round trip is the standard the copy must meet, and the original guards against both
        // being wrong in the same way. A root string is left out of the sharing check because
        // strings are immutable and may be shared.
        GraphAssert.Equivalent(_serializer.RoundTripCopy(original), copy);
        GraphAssert.Equivalent(original, copy);
        if (original is not string)
            Assert.Empty(SharedObjects(original, copy));
    }

    [Fact]
    public void A_class_writes_reads_and_copies_alike_before_and_after_its_code_is_compiled()
    {
        // Fresh type models go through reflection first and compile a class's code only once it is used often.
        var serializer = new BinarySaveSerializer(null, new SaveTypeCatalog(reflectionBudget: 64));
        // These results must be taken before the loop, while the new catalog's models are still
        // fresh. The 300 rounds then write, read and copy often enough to go well past the budget
        // of 64.
        var first = Bytes(serializer, Full());
        var firstRead = serializer.Deserialize<FullGraph>(new MemoryStream(first));
        var firstCopy = serializer.DeepCopy(Full());
        for (var i = 0; i < 300; i++)
            serializer.DeepCopy(serializer.Deserialize<FullGraph>(new MemoryStream(Bytes(serializer, Full()))));

        Assert.Equal(first, Bytes(serializer, Full()));
        GraphAssert.Equivalent(firstRead, serializer.Deserialize<FullGraph>(new MemoryStream(first)));
        GraphAssert.Equivalent(firstCopy, serializer.DeepCopy(Full()));
        GraphAssert.Equivalent(Full(), firstCopy);
    }

    [Fact]
    public void Serializers_sharing_their_type_models_across_threads_write_read_and_copy_alike()
    {
        // Every serializer of a process shares one catalog; here fresh models are built and compiled while
        // several threads use them at once.
        var catalog = new SaveTypeCatalog(reflectionBudget: 64);
        // The expected bytes come from a separate catalog, so the shared one is still unused when
        // the workers start and its models are built under contention.
        var expected = Bytes(new BinarySaveSerializer(null, new SaveTypeCatalog()), Full());
        var results = new byte[8][];
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = results.Length }, worker =>
        {
            // Each worker has its own serializer and shares only the catalog, so a difference
            // points at the catalog.
            var serializer = new BinarySaveSerializer(null, catalog);
            byte[] bytes = [];
            for (var i = 0; i < 100; i++)
            {
                bytes = Bytes(serializer, serializer.DeepCopy(serializer.Deserialize<FullGraph>(new MemoryStream(expected))!));
                Assert.Equal(expected, bytes);
            }

            // Each worker writes only its own slot, so the array needs no lock.
            results[worker] = bytes;
        });

        Assert.All(results, bytes => Assert.Equal(expected, bytes));
    }

    /// <summary>
    /// The enumeration case can't join Graphs, because the test there compares the copy with the
    /// original and would find an int where the original holds a Genre.
    /// </summary>
    public static TheoryData<object> AsCopyGraphs()
    {
        var graphs = new TheoryData<object>();
        foreach (var graph in Graphs())
            graphs.Add(graph);
        // An enumeration in an object slot is copied as its number, which is also how it is written.
        graphs.Add(new Holder { Item = Genre.Comedy });
        return graphs;
    }

    [Theory]
    [MemberData(nameof(AsCopyGraphs))]
    public void A_graph_written_as_its_copy_gives_the_bytes_of_its_copy(object original)
    {
        // Starting with an empty array forces the call to supply a larger one through the ref
        // parameter. Only the first length bytes belong to the result.
        byte[] target = [];

        Assert.True(_serializer.TrySerializeAsCopyInto(original, ref target, out var length));
        Assert.Equal(Bytes(_serializer, _serializer.DeepCopy(original)), target.AsSpan(0, length).ToArray());
    }

    [Fact]
    public void A_graph_whose_copy_holds_a_value_in_another_form_is_not_written_as_its_copy()
    {
        // The copy of an array in a slot of its base element type is an array of the slot's type, so it writes
        // another record than the original's array.
        var original = new Box<Person[]> { Item = new Star[] { new() { Name = "Cy", Fame = 0.5f } } };
        byte[] target = [];

        Assert.False(_serializer.TrySerializeAsCopyInto(original, ref target, out _));
        // Shows that the refusal is needed: if both forms gave the same bytes, the graph could
        // have been written directly.
        Assert.NotEqual(Bytes(_serializer, original), Bytes(_serializer, _serializer.DeepCopy(original)));
    }

    [Fact]
    public void Serializing_into_an_array_writes_the_streamed_bytes_growing_it_only_when_too_small()
    {
        var expected = Bytes(_serializer, Full());
        var small = new byte[8];
        var large = new byte[expected.Length + 100];
        // The call can replace the array behind its ref parameter, so the first reference is kept
        // to prove that a large enough array was reused.
        var keptLarge = large;

        var grownLength = _serializer.SerializeInto(Full(), ref small);
        var largeLength = _serializer.SerializeInto(Full(), ref large);

        Assert.Equal(expected, small.AsSpan(0, grownLength).ToArray());
        Assert.Equal(expected, large.AsSpan(0, largeLength).ToArray());
        Assert.Same(keptLarge, large);
    }

    private static byte[] Bytes(BinarySaveSerializer serializer, object graph)
    {
        using var stream = new MemoryStream();
        serializer.Serialize(stream, graph);
        return stream.ToArray();
    }

    [Fact]
    public void An_enumeration_in_an_object_slot_comes_back_as_its_number_as_a_save_reads_it()
    {
        var original = new Holder { Item = Genre.Comedy };

        Assert.Equal(_serializer.RoundTripCopy(original).Item, _serializer.DeepCopy(original).Item);
        // The comparison above would also pass if both copies kept the Genre, so the type is
        // checked as well.
        Assert.IsType<int>(_serializer.DeepCopy(original).Item);
    }

    public static TheoryData<object> Refused()
    {
        // The first graph is a cycle, 1 to 2 and back to 1. The second is a chain of 81 nodes
        // without a cycle, so only its depth can cause the refusal.
        var loop = new Node { Id = 1 };
        loop.Next = new Node { Id = 2, Next = loop };
        var deep = new Node();
        for (var i = 0; i < 80; i++)
            deep = new Node { Id = i, Next = deep };
        return new TheoryData<object>
        {
            loop,
            deep,
            // Nothing of the root's reach names a decoy, so no save of a holder may hold one.
            new Holder { Item = new Decoy { Value = 1 } },
            new Holder { Item = new object() },
            new Box<Action> { Item = () => { } },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_a_save_would_refuse_the_copy_refuses_too(object original)
    {
        // The round trip must fail too; otherwise the copy would be stricter than the save it is
        // measured against.
        Assert.Throws<SaveFormatException>(() => _serializer.RoundTripCopy(original));
        Assert.Throws<SaveFormatException>(() => _serializer.DeepCopy(original));
    }

    /// <summary>Objects (other than strings) reachable from both graphs.</summary>
    private static List<object> SharedObjects(object original, object copy)
    {
        // The set compares by reference, so equal but separate objects don't count as shared.
        var inOriginal = Reachable(original);
        return Reachable(copy).Where(o => o is not string && inOriginal.Contains(o)).ToList();
    }

    /// <summary>
    /// Uses its own stack instead of recursion, so long chains can't exhaust the call stack, and
    /// the seen set ends cycles.
    /// </summary>
    private static HashSet<object> Reachable(object root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([root]);
        while (pending.TryPop(out var item))
        {
            var type = item.GetType();
            // Boxed values are skipped, because reading a value-type field by reflection makes a
            // new box each time and its identity says nothing.
            if (type.IsValueType || !seen.Add(item))
                continue;
            // Dictionaries must be handled before other sequences. Enumerated as a plain sequence,
            // a generic dictionary yields KeyValuePair structs, which the value-type check would
            // drop together with the objects inside them.
            if (item is IDictionary dictionary)
            {
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (entry.Value is not null)
                        pending.Push(entry.Value);
                }
            }
            else if (item is IEnumerable items and not string)
            {
                foreach (var element in items)
                {
                    if (element is not null)
                        pending.Push(element);
                }
            }

            for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
            {
                // Library levels are passed over but the walk goes on to their bases. Their
                // contents were already reached by enumeration, and their internals can be shared
                // legitimately, such as the static empty array behind empty lists.
                if (current.Assembly == typeof(object).Assembly)
                    continue;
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
