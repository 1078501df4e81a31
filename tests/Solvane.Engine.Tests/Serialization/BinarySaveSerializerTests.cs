/*
 * Checks that the binary save format returns each graph as it was written and refuses what it
 * can't hold. The broad tests write a graph to bytes through SaveBytes, read it back, compare the
 * two with GraphAssert and often write the copy again to compare bytes. Narrower tests look into
 * the bytes for names, sizes and repeated strings, or edit them to imitate a file from a class
 * with other members. The sample classes and the large Full graph come from SaveFixtures.
 */
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

public sealed class BinarySaveSerializerTests
{
    private readonly BinarySaveSerializer _serializer = new();

    /// <summary>
    /// Each entry pairs a label with a graph that stresses one form of value. Negative zero equals
    /// zero under ==, so only a comparison of bits notices a lost sign. The run of 300 nulls is
    /// longer than a one-byte count can express, unlike the run of three. A nullable enumeration
    /// holding its zero member must stay distinct from null.
    /// </summary>
    public static TheoryData<string, object> Shapes() => new()
    {
        { "integers", new Box<long> { Item = long.MaxValue } },
        { "float bits", new Box<float> { Item = BitConverter.Int32BitsToSingle(0x7FC00001) } },
        { "negative zero", new Box<float> { Item = -0f } },
        { "boolean", new Box<bool> { Item = true } },
        { "string", new Box<string> { Item = "Ünïcødé ✓ 🎬" } },
        { "null string", new Box<string> { Item = null } },
        { "empty string", new Box<string> { Item = "" } },
        { "long string", new Box<string> { Item = new string('x', 70_000) } },
        { "local time", new Box<DateTime> { Item = new DateTime(2031, 12, 31, 23, 59, 59, DateTimeKind.Local) } },
        { "utc time", new Box<DateTime> { Item = new DateTime(1999, 1, 1, 0, 0, 0, DateTimeKind.Utc) } },
        { "raw guid", new Box<Guid> { Item = Guid.Parse("00112233-4455-6677-8899-aabbccddeeff") } },
        { "enumeration", new Box<Genre> { Item = Genre.Horror } },
        { "nullable enum zero", new Box<Genre?> { Item = Genre.Drama } },
        { "nullable enum null", new Box<Genre?> { Item = null } },
        { "nested class", new Box<Contribution> { Item = new Contribution { ActorId = Id(4), Value = 4 } } },
        { "null class", new Box<Contribution> { Item = null } },
        { "list of ints", new Box<List<int>> { Item = [5, 6, 7] } },
        { "empty list", new Box<List<int>> { Item = [] } },
        { "list of strings", new Box<List<string?>> { Item = ["x", null, "x"] } },
        { "list of enums", new Box<List<Genre>> { Item = [Genre.Horror, Genre.Drama] } },
        { "list of nullable enums", new Box<List<Genre?>> { Item = [Genre.Drama, null] } },
        { "list of guids", new Box<List<Guid>> { Item = [Guid.Empty, Id(2).Value] } },
        { "list of classes with a null run", new Box<List<Contribution?>> { Item = [null, null, null, new() { Value = 1 }] } },
        { "long null run", new Box<List<Contribution?>> { Item = [.. Enumerable.Repeat<Contribution?>(null, 300), new() { Value = 1 }] } },
        { "null list", new Box<List<int>> { Item = null } },
        { "list of lists", new Box<List<List<int>>> { Item = [[1], [], [2, 3]] } },
        { "array of ints", new Box<int[]> { Item = [1, 2] } },
        { "derived list", new GameSaveCollection<Genre> { new() { SaveId = Id(1), Model = Genre.Comedy } } },
        { "generic class of class", new Box<Box<Contribution>> { Item = new() { Item = new() { Value = 8 } } } },
        { "interface member", new Box<IJob> { Item = new Director { Style = "s", Takes = [1] } } },
        { "derived in list of base", new Box<List<Person>> { Item = [new Star { Name = "S", Fame = 2f, OwnSecret = 1, BaseSecret = 2 }, new Person()] } },
        { "dictionary of classes", new Box<Dictionary<string, Contribution?>> { Item = new() { ["q"] = new() { Value = 1 }, ["a"] = null } } },
        { "dictionary of ints", new Box<Dictionary<string, int>> { Item = new() { ["z"] = 26, ["a"] = 1 } } },
        { "boxed number in an object", new Holder { Item = 12L } },
        { "string in an object", new Holder { Item = "text" } },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_reads_back_as_written(string shape, object graph)
    {
        // The graph's runtime type is used as the root type for reading. The second write catches
        // differences in the bytes that the comparison of objects can't see, and the label only
        // serves its failure message.
        var bytes = SaveBytes.Write(graph, _serializer);

        var copy = SaveBytes.Read(bytes, graph.GetType(), _serializer);

        GraphAssert.Equivalent(graph, copy);
        Assert.True(bytes.AsSpan().SequenceEqual(SaveBytes.Write(copy, _serializer)), $"{shape}: a second write differs");
    }

    [Fact]
    public void The_rich_graph_reads_back_whole_and_writes_the_same_bytes_again()
    {
        var graph = Full();
        var bytes = SaveBytes.Write(graph, _serializer);

        var copy = Assert.IsType<FullGraph>(SaveBytes.Read(bytes, typeof(FullGraph), _serializer));

        GraphAssert.Equivalent(graph, copy);
        // These checks name expected values directly, so they don't depend on GraphAssert. The
        // keys must come back in the order they were added, "zed" before "amy", not sorted.
        Assert.Equal(DateTimeKind.Local, copy.Common!.Local.Kind);
        Assert.Equal(Genre.Drama, copy.ZeroGenre);
        Assert.Null(copy.NoGenre);
        Assert.Equal(["zed", "amy"], copy.ByName!.Keys);
        Assert.Equal(bytes, SaveBytes.Write(copy, _serializer));
    }

    [Fact]
    public void An_object_referenced_twice_stays_one_object()
    {
        // The third item has the same value as the shared one but is another object. It shows that
        // identity is kept by reference: merging equal objects would fail the last assertion.
        var shared = new Contribution { Value = 3 };
        var graph = new Box<List<Contribution>> { Item = [shared, shared, new Contribution { Value = 3 }] };

        var copy = (Box<List<Contribution>>)SaveBytes.Read(SaveBytes.Write(graph), graph.GetType())!;

        Assert.Same(copy.Item![0], copy.Item[1]);
        Assert.NotSame(copy.Item[0], copy.Item[2]);
    }

    [Fact]
    public void A_null_root_is_a_valid_save_of_nothing()
    {
        var bytes = SaveBytes.Write(null);

        Assert.Null(SaveBytes.Read(bytes, typeof(FullGraph)));
        Assert.Null(_serializer.Deserialize<FullGraph>(new MemoryStream(bytes)));
    }

    [Fact]
    public void Files_name_the_games_library_without_a_version()
    {
        // Decoding the whole file as UTF-8 garbles the binary parts but leaves names readable.
        // "value__" is the runtime's name for the field inside an enumeration, so its absence
        // shows that enumerations are not written as records of their own.
        var text = System.Text.Encoding.UTF8.GetString(SaveBytes.Write(Full()));

        Assert.Contains("Solvane.Engine.Tests", text);
        Assert.DoesNotContain("Version=", text);
        Assert.DoesNotContain("value__", text);
    }

    [Fact]
    public void Inherited_fields_are_named_as_the_reference_formatter_names_them()
    {
        var text = System.Text.Encoding.UTF8.GetString(SaveBytes.Write(new Star()));

        // A base class's field can carry its class name and a plus sign, as in Person+_secret.
        // This keeps it apart from a field of the same name in the derived class.
        foreach (var member in new[] { "Fame", "_secret", "Name", "Age", "Mood", "Person+_secret", "Person+Mood" })
            Assert.Contains(member, text);
    }

    [Fact]
    public void Non_serialized_fields_are_left_out()
    {
        // GraphAssert skips fields marked NonSerialized, so both values are checked directly.
        var copy = _serializer.DeepCopy(new Transient { Kept = 1, Dropped = 2 });

        Assert.Equal(1, copy.Kept);
        Assert.Equal(0, copy.Dropped);
    }

    [Fact]
    public void A_member_missing_from_the_file_keeps_its_default_and_an_unknown_one_is_ignored()
    {
        // Renaming member A to Z in the bytes covers both cases with one edit: the class's A is
        // now missing from the file, and the file's Z is unknown to the class. B must still be
        // read correctly.
        var bytes = SaveBytes.ReplaceString(SaveBytes.Write(new Pair { A = 5, B = "kept" }), "A", "Z");

        var copy = (Pair)SaveBytes.Read(bytes, typeof(Pair))!;

        Assert.Equal(0, copy.A);
        Assert.Equal("kept", copy.B);
    }

    [Fact]
    public void A_deep_copy_is_a_separate_graph_of_the_runtime_type()
    {
        // The variable is declared as the base type, so a copy made by declared type would lose
        // the Star fields.
        Person original = new Star { Name = "X", Fame = 1.5f, OwnSecret = 4, BaseSecret = 5 };

        var copy = SaveDeepCopy.DeepCopy(original);

        Assert.IsType<Star>(copy);
        Assert.NotSame(original, copy);
        GraphAssert.Equivalent(original, copy);
    }

    [Fact]
    public void Repeated_types_are_described_once_and_repeated_strings_written_once()
    {
        // Comparing 100 items with one cancels the header and the type descriptions, which both
        // files hold once. The 99 further items may add 99 × 19 = 1881 bytes; describing the class
        // again for any of them would exceed that.
        var one = SaveBytes.Write(new Box<List<Contribution>> { Item = [new() { Value = 1 }] });
        var many = SaveBytes.Write(new Box<List<Contribution>> { Item = [.. Enumerable.Range(0, 100).Select(i => new Contribution { Value = i })] });
        var strings = SaveBytes.Write(new Box<List<string>> { Item = [.. Enumerable.Repeat("a long repeated title", 100)] });

        // Each more element is its reference (5 bytes) and a short record: id, metadata id, a null, an int (14).
        Assert.Equal(99 * (5 + 14), many.Length - one.Length);
        Assert.Single(SaveFileMutator.Occurrences(strings, "a long repeated title"u8.ToArray()));
    }

    [Fact]
    public void A_graph_the_format_cannot_hold_fails_before_anything_is_written()
    {
        var stream = new MemoryStream();

        var error = Assert.Throws<SaveFormatException>(() => _serializer.Serialize(stream, new Box<Action> { Item = () => { } }));

        Assert.Contains("Action", error.Message);
        // The stream must still be empty, so a refused graph can't leave a partial save behind.
        Assert.Equal(0, stream.Length);
    }

    [Fact]
    public void Preparing_a_root_type_refuses_what_its_save_would_refuse_and_changes_no_file()
    {
        // A catalog of its own ensures that Prepare starts without type models built by other
        // tests. The expected bytes come from a serializer that was never told to prepare.
        var fresh = new BinarySaveSerializer(null, new SaveTypeCatalog());
        var graph = new Box<List<Contribution>> { Item = [new() { Value = 3 }] };
        var before = SaveBytes.Write(graph);

        fresh.Prepare(typeof(Box<List<Contribution>>));
        fresh.Prepare(typeof(string[]));
        var stream = new MemoryStream();
        fresh.Serialize(stream, graph);

        Assert.Equal(before, stream.ToArray());
        // Only the type is given here, so the refusal must come from the declared member type,
        // without any instance to inspect.
        var error = Assert.Throws<SaveFormatException>(() => fresh.Prepare(typeof(Box<Action>)));
        Assert.Contains("Action", error.Message);
    }
}
