/*
 * Checks that this save format and the platform's BinaryFormatter understand each other's bytes.
 * The shared shapes run in both directions: one side writes, the other reads, and GraphAssert
 * compares the result with the source. Single tests cover the places where the two write
 * differently, namely enumerations and dictionaries.
 */
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

public sealed class ReferenceFormatterCrossCheckTests
{
    /// <summary>
    /// Only shapes that both sides write in a mutually readable form belong here, since each entry
    /// runs in both directions.
    /// </summary>
    public static TheoryData<string, object> SharedShapes() => new()
    {
        { "all common shapes", Common() },
        { "an id", Id(5) },
        { "derived with base fields", new Star { Name = "N", Age = 3, Fame = 9f, OwnSecret = 1, BaseSecret = 2, BaseMood = 3 } },
        { "generic box of a list", new Box<List<Guid>> { Item = [Id(1).Value] } },
        { "list of interface", new Box<List<IJob>> { Item = [new Writer(), new Director { Takes = [] }] } },
        { "shared node", new Box<Node[]> { Item = [new Node { Id = 1 }] } },
    };

    [Theory]
    [MemberData(nameof(SharedShapes))]
    public void Our_reader_reads_what_the_reference_formatter_writes(string shape, object graph)
    {
        var copy = SaveBytes.Read(ReferenceFormatter.Write(graph), graph.GetType());

        GraphAssert.Equivalent(graph, copy);
        Assert.NotNull(shape);
    }

    [Theory]
    [MemberData(nameof(SharedShapes))]
    public void The_reference_formatter_reads_what_our_writer_writes(string shape, object graph)
    {
        var copy = ReferenceFormatter.Read(SaveBytes.Write(graph));

        GraphAssert.Equivalent(graph, copy);
        Assert.NotNull(shape);
    }

    [Fact]
    public void The_reference_formatter_reads_our_integer_enumerations_into_enum_fields()
    {
        // Horror is not the zero member, so a field that was silently left at its default would be
        // noticed.
        var graph = new Box<Genre> { Item = Genre.Horror };

        GraphAssert.Equivalent(graph, ReferenceFormatter.Read(SaveBytes.Write(graph)));
    }

    [Fact]
    public void Our_reader_also_takes_the_reference_formatters_enumeration_records()
    {
        // The formatter writes an enumeration as a record of its own rather than a plain integer,
        // so the reader has to accept both forms.
        var graph = new Box<Genre> { Item = Genre.Comedy };

        GraphAssert.Equivalent(graph, SaveBytes.Read(ReferenceFormatter.Write(graph), graph.GetType()));
    }

    [Fact]
    public void The_reference_formatters_own_forms_are_refused_rather_than_guessed_at()
    {
        // BinaryFormatter stores a dictionary through its custom serialization data, not as plain
        // fields. The reader must answer that form with a SaveFormatException instead of returning
        // a wrong or empty dictionary.
        var graph = new Box<Dictionary<string, int>> { Item = new() { ["a"] = 1 } };

        Assert.Throws<ArgumentNullException>(() => ReferenceFormatter.Write(null!));
        Assert.Throws<SaveFormatException>(() => SaveBytes.Read(ReferenceFormatter.Write(graph), graph.GetType()));
    }
}
