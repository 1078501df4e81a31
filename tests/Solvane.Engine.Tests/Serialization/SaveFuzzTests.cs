/*
 * Feeds damaged copies of six valid saves to BinarySaveSerializer and requires each read either to
 * succeed or to throw SaveFormatException. The seed in a Sources row chooses the graph in Source
 * and also seeds the SaveFileMutator, so a failing row repeats the same damage when run again.
 * Other exceptions are collected and reported together at the end.
 */
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

public sealed class SaveFuzzTests
{
    public static TheoryData<string, int> Sources() => new()
    {
        { "rich graph", 1 },
        { "reference formatter's common graph", 2 },
        { "derived list of enums", 3 },
        { "chain of nodes", 4 },
        { "dictionary and nullable enums", 5 },
        { "strings and guids", 6 },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Damaged_files_read_as_a_graph_or_fail_as_a_save_format_error(string source, int seed)
    {
        var (bytes, rootType) = Source(seed);
        // Caps each read at 1,048,576 bytes and 100,000 records, so that a damaged count cannot
        // make the thousand reads run away.
        var serializer = new BinarySaveSerializer(new SaveSerializerLimits { MaxStreamBytes = 1 << 20, MaxRecords = 100_000 });
        var mutator = new SaveFileMutator(seed);
        var failures = new List<string>();

        for (var i = 0; i < 1000; i++)
        {
            var damaged = mutator.Mutate(bytes);
            try
            {
                // The result is ignored because some damage, such as a flipped bit inside a
                // number, still leaves a readable file.
                serializer.Deserialize(new MemoryStream(damaged), rootType);
            }
            catch (SaveFormatException)
            {
            }
            catch (Exception error)
            {
                // LastDamage describes the latest Mutate call, so it has to be read here, before
                // the next round overwrites it.
                failures.Add($"#{i} ({mutator.LastDamage}): {error.GetType().Name}: {error.Message}");
            }
        }

        Assert.True(failures.Count == 0, $"{source}:\n" + string.Join("\n", failures.Take(10)));
    }

    /// <summary>
    /// Row 6 falls to the default arm, so a new row in Sources needs its own arm here or it
    /// silently reuses that graph.
    /// </summary>
    private static (byte[] Bytes, Type RootType) Source(int seed) => seed switch
    {
        1 => (SaveBytes.Write(Full()), typeof(FullGraph)),
        2 => (ReferenceFormatter.Write(Common()), typeof(CommonGraph)),
        3 => (SaveBytes.Write(new GameSaveCollection<List<Genre>> { new() { SaveId = Id(1), Model = [Genre.Horror] }, new() }), typeof(GameSaveCollection<List<Genre>>)),
        4 => (SaveBytes.Write(new Node { Id = 1, Next = new Node { Id = 2, Next = new Node { Id = 3 } } }), typeof(Node)),
        5 => (SaveBytes.Write(new Box<Dictionary<string, Genre?>> { Item = new() { ["a"] = Genre.Drama, ["b"] = null, ["c"] = Genre.Horror } }), typeof(Box<Dictionary<string, Genre?>>)),
        _ => (SaveBytes.Write(new Box<List<object?>> { Item = ["x", null, Id(2), 5, "x"] }), typeof(Box<List<object?>>)),
    };
}
