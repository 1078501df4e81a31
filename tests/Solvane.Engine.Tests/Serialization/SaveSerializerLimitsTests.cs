/*
 * Checks the size, depth, record and array-length limits that SaveSerializerLimits sets for
 * BinarySaveSerializer. Each test writes a file just past or well past one limit and expects
 * SaveFormatException, and several also read it under a looser limit to show that the limit caused
 * the refusal. The last test patches huge lengths into a tiny file and measures how much memory
 * the failed read allocates.
 */
using Solvane.Engine.Serialization;
using static Solvane.Engine.Tests.Serialization.SaveFixtures;

namespace Solvane.Engine.Tests.Serialization;

public sealed class SaveSerializerLimitsTests
{
    [Fact]
    public void A_file_past_the_size_limit_is_refused_whether_or_not_its_stream_can_seek()
    {
        var bytes = SaveBytes.Write(new Box<string> { Item = new string('x', 2000) });
        var serializer = new BinarySaveSerializer(new SaveSerializerLimits { MaxStreamBytes = 1000 });

        Assert.Throws<SaveFormatException>(() => serializer.Deserialize(new MemoryStream(bytes), typeof(Box<string>)));
        // This stream cannot report a length, so the excess can be noticed only while reading. The
        // next line reads the same bytes under default limits, which shows that the missing seek
        // support is not what is refused.
        Assert.Throws<SaveFormatException>(() => serializer.Deserialize(new UnseekableStream(bytes), typeof(Box<string>)));
        Assert.NotNull(new BinarySaveSerializer().Deserialize(new UnseekableStream(bytes), typeof(Box<string>)));
    }

    /// <summary>
    /// The depth counts links below the root: 10 links make 11 nodes and still load with MaxDepth
    /// 10, while 11 links do not.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void Objects_nested_past_the_depth_limit_are_refused(int depth, bool reads)
    {
        var root = new Node();
        var last = root;
        // The chained assignment fixes its target, the old last node's Next, before last moves on,
        // so each pass appends one node.
        for (var i = 0; i < depth; i++)
            last = last.Next = new Node { Id = i };
        var bytes = SaveBytes.Write(root);
        var serializer = new BinarySaveSerializer(new SaveSerializerLimits { MaxDepth = 10 });

        var read = Record.Exception(() => SaveBytes.Read(bytes, typeof(Node), serializer));

        Assert.Equal(reads, read is null);
        Assert.True(read is null or SaveFormatException);
    }

    [Fact]
    public void A_file_past_the_record_limit_is_refused()
    {
        // Sixty separate objects need more than 50 records, yet the whole file fits in 70, so the
        // two reads sit on either side of the limit.
        var bytes = SaveBytes.Write(new Box<List<Contribution>> { Item = [.. Enumerable.Range(0, 60).Select(i => new Contribution())] });

        Assert.Throws<SaveFormatException>(() =>
            SaveBytes.Read(bytes, typeof(Box<List<Contribution>>), new BinarySaveSerializer(new SaveSerializerLimits { MaxRecords = 50 })));
        Assert.NotNull(SaveBytes.Read(bytes, typeof(Box<List<Contribution>>), new BinarySaveSerializer(new SaveSerializerLimits { MaxRecords = 70 })));
    }

    [Fact]
    public void An_array_longer_than_the_limit_is_refused()
    {
        // One hundred elements against a limit of 99, one past what is allowed.
        var bytes = SaveBytes.Write(new Box<List<int>> { Item = [.. Enumerable.Range(0, 100)] });

        Assert.Throws<SaveFormatException>(() =>
            SaveBytes.Read(bytes, typeof(Box<List<int>>), new BinarySaveSerializer(new SaveSerializerLimits { MaxArrayLength = 99 })));
    }

    [Theory]
    [InlineData(typeof(int))]
    [InlineData(typeof(string))]
    [InlineData(typeof(Contribution))]
    public void A_huge_declared_length_fails_without_allocating_for_it(Type element)
    {
        // The element type arrives as a Type, so the list and its box are built by reflection.
        var listType = typeof(List<>).MakeGenericType(element);
        var list = (System.Collections.IList)Activator.CreateInstance(listType)!;
        // A single element makes the stored length 1, the value the patch loop searches for.
        list.Add(element == typeof(int) ? 1 : element == typeof(string) ? "s" : new Contribution());
        var boxType = typeof(Box<>).MakeGenericType(listType);
        var box = Activator.CreateInstance(boxType)!;
        boxType.GetField("Item")!.SetValue(box, list);
        var bytes = SaveBytes.Write(box);
        var serializer = new BinarySaveSerializer();
        var refused = 0;

        // Every 1 in the file (the array's length among them) becomes huge in turn.
        foreach (var offset in SaveFileMutator.LengthOffsets(bytes, 1))
        {
            // Patches a copy because LengthOffsets scans bytes lazily during the loop; writing
            // into bytes itself would also let earlier patches pile up.
            var patched = (byte[])bytes.Clone();
            BitConverter.TryWriteBytes(patched.AsSpan(offset), int.MaxValue - 8);
            // The counter adds up allocations even after they are collected, so a large array that
            // was quickly freed still shows. An int array of the patched length would take about 8
            // GiB, far over the 16 MiB allowed.
            var before = GC.GetAllocatedBytesForCurrentThread();

            var error = Record.Exception(() => SaveBytes.Read(patched, boxType, serializer));

            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 16 * 1024 * 1024, $"patched at {offset}");
            // No error is acceptable here, since some of the 1s are plain data, such as the list's
            // own int element, and any number is valid there.
            Assert.True(error is null or SaveFormatException, $"patched at {offset}: {error}");
            refused += error is null ? 0 : 1;
        }

        // Guards against a hollow pass: if the patches had missed the length fields, every read
        // could succeed and the loop would prove nothing.
        Assert.True(refused >= 2, $"{refused} refused");
    }
}
