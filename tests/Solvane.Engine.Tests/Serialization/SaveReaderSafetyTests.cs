/*
 * Checks what the save reader must refuse: types the root does not allow, cycles, damaged or
 * foreign bytes, a wrong root type and a failing stream. Most tests write a fixture with SaveBytes
 * or ReferenceFormatter, sometimes alter the bytes, and expect SaveFormatException on reading. Two
 * tests pair a refusal with a close case that must still load, so a reader that refused too much
 * would fail as well.
 */
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

public sealed class SaveReaderSafetyTests
{
    /// <summary>
    /// Nested types are joined to their outer class with a plus sign in runtime type names, which
    /// is the form the written bytes carry.
    /// </summary>
    private const string FixturePrefix = "Solvane.Engine.Tests.Serialization.SaveFixtures+";

    [Fact]
    public void A_test_type_not_reachable_from_the_root_is_refused()
    {
        // Holder.Item is typed object, so nothing in the root type leads to Decoy. Writing it
        // works; the refusal is expected on reading.
        var bytes = SaveBytes.Write(new Holder { Item = new Decoy { Value = 1 } });

        var error = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(bytes, typeof(Holder)));

        Assert.Contains("Decoy", error.Message);
    }

    [Fact]
    public void A_record_naming_a_platform_process_is_refused()
    {
        var bytes = SaveBytes.Write(new List<object> { new Box<int>() });
        // Renames the type first and its assembly in the next step, so the file names a real
        // platform type in place of the Box<int> that was written.
        bytes = SaveBytes.ReplaceString(bytes, FixturePrefix + "Box`1[[System.Int32, mscorlib]]", "System.Diagnostics.Process");
        bytes = SaveBytes.ReplaceString(bytes, "Solvane.Engine.Tests", "System");

        var error = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(bytes, typeof(List<object>)));

        Assert.Contains("System.Diagnostics.Process", error.Message);
    }

    [Fact]
    public void A_platform_type_written_by_the_reference_formatter_is_refused()
    {
        var bytes = ReferenceFormatter.Write(new Holder { Item = new Version(1, 2) });

        var error = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(bytes, typeof(Holder)));

        Assert.Contains("System.Version", error.Message);
    }

    [Fact]
    public void Registered_implementations_are_allowed_where_declared_and_nowhere_else()
    {
        // Both files hold the same Writer; they differ in the declared type of the member, IJob
        // here and object below, and that alone decides whether it loads.
        var declared = SaveBytes.Write(new Box<IJob> { Item = new Writer { Words = 3 } });
        var undeclared = SaveBytes.Write(new Holder { Item = new Writer { Words = 3 } });

        Assert.IsType<Writer>(((Box<IJob>)SaveBytes.Read(declared, typeof(Box<IJob>))!).Item);
        Assert.Throws<SaveFormatException>(() => SaveBytes.Read(undeclared, typeof(Holder)));
    }

    [Fact]
    public void A_cycle_is_refused_but_a_shared_object_is_not()
    {
        var node = new Node { Id = 1 };
        // Closes the loop: node 1 leads to node 2, which leads back to node 1.
        node.Next = new Node { Id = 2, Next = node };
        var shared = new Node { Id = 3 };

        var cycle = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(SaveBytes.Write(node), typeof(Node)));
        var dag = (Box<Node[]>)SaveBytes.Read(SaveBytes.Write(new Box<Node[]> { Item = [shared, shared] }), typeof(Box<Node[]>))!;

        Assert.Contains("cycle", cycle.Message);
        // Checks identity rather than equality, since a reader that built the shared node twice
        // would produce equal-looking copies.
        Assert.Same(dag.Item![0], dag.Item[1]);
    }

    [Fact]
    public void A_self_referencing_list_is_a_cycle()
    {
        // The list contains itself while the box stays outside the loop, so the cycle runs through
        // list elements instead of a field.
        var box = new Box<List<object>> { Item = [] };
        box.Item.Add(box.Item);

        Assert.Throws<SaveFormatException>(() => SaveBytes.Read(SaveBytes.Write(box), typeof(Box<List<object>>)));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var valid = SaveBytes.Write(Full());
        // Each row starts from a good file or a plausible header, so a single fault is under test.
        // The 17 bytes kept by "header only" are the same header length that SaveFileMutator
        // leaves alone.
        return new()
        {
            { "empty", [] },
            { "header only", valid[..17] },
            { "cut in the middle", valid[..(valid.Length / 2)] },
            { "last byte missing", valid[..^1] },
            { "bytes after the end", [.. valid, 0x0B] },
            { "a second message", [.. valid, .. valid] },
            { "not a save", "{\"json\": true}"u8.ToArray() },
            { "wrong version", [0, 1, 0, 0, 0, 255, 255, 255, 255, 2, 0, 0, 0, 0, 0, 0, 0, 10, 11] },
            { "null root with junk", [.. SaveBytes.Write(null)[..^1], 10, 11] },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Truncated_overlong_and_foreign_bytes_are_refused(string damage, byte[] bytes)
    {
        var error = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(bytes, typeof(FullGraph)));

        // The row's name serves as the assertion message, which shows which kind of damage
        // produced an empty error.
        Assert.False(string.IsNullOrEmpty(error.Message), damage);
    }

    [Fact]
    public void A_file_of_another_root_type_is_refused()
    {
        // CommonGraph is itself a member type of FullGraph, so being reachable from the root is
        // not enough; the file's root must be the requested type, in both the Type and the generic
        // overload.
        var bytes = SaveBytes.Write(Common());

        Assert.Throws<SaveFormatException>(() => SaveBytes.Read(bytes, typeof(FullGraph)));
        Assert.Throws<SaveFormatException>(() => new BinarySaveSerializer().Deserialize<FullGraph>(new MemoryStream(bytes)));
    }

    [Fact]
    public void A_member_whose_record_does_not_fit_its_field_is_refused()
    {
        // The replacements run from the inside out: "A" becomes "#", then "B" becomes "A". The
        // string "b" now arrives under the name of the int field A, which is why the message must
        // mention System.Int32.
        var swapped = SaveBytes.ReplaceString(SaveBytes.ReplaceString(SaveBytes.Write(new Pair { A = 1, B = "b" }), "A", "#"), "B", "A");

        var error = Assert.Throws<SaveFormatException>(() => SaveBytes.Read(swapped, typeof(Pair)));

        Assert.Contains("System.Int32", error.Message);
    }

    [Fact]
    public void A_failing_stream_surfaces_as_a_save_format_error_with_its_cause()
    {
        var error = Assert.Throws<SaveFormatException>(() => new BinarySaveSerializer().Deserialize(new FailingStream(), typeof(Pair)));

        Assert.IsType<IOException>(error.InnerException);
    }

    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Throws on the first read, before any byte is delivered, so the error comes from the
        /// stream and not from the content.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("disk gone");
    }
}
