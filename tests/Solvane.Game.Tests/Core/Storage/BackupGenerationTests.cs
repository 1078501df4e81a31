/*
 * Exercises how a store keeps one file on disk together with its .bak backup and its .tmp file for
 * writes in progress. The usual pattern is to save through one store, change the files directly,
 * and then start another store, because Initialize is what reads the disk. Damaged files are kept
 * under an .unreadable- name instead of being overwritten. The stores of a test share the
 * fixture's environment, so load failures and recoveries add up over its starts.
 */
using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Storage;

[Collection(ProcessWideCollection.Name)]
public sealed class BackupGenerationTests : IDisposable
{
    private const string FileName = "money.dat";
    private readonly StorageTestFixture _fixture = new();
    private readonly List<StorageFailure> _loadFailures = [];
    private readonly Guid _slot = Guid.NewGuid();

    public BackupGenerationTests()
    {
        // Subscribed before a store starts, because damage is reported during Initialize and would
        // otherwise be missed.
        _fixture.Environment.Events.SubscribeLoadFailed(_loadFailures.Add);
    }

    public void Dispose()
    {
        _fixture.Dispose();
    }

    private string MainFile => _fixture.PathOf(FileName);

    private string BackupFile => _fixture.PathOf(FileName + ".bak");

    /// <summary>
    /// Each call acts as a new start of the game: the handler knows only what is on disk and
    /// nothing of what an earlier one held in memory.
    /// </summary>
    private TestModelStorageHandler StartStore()
    {
        var store = new TestModelStorageHandler(FileName, _fixture.Environment);
        store.Initialize();
        return store;
    }

    /// <summary>A store whose file holds amount 2 and whose backup holds amount 1.</summary>
    private void WriteTwoGenerations()
    {
        var store = StartStore();
        store.Save(_slot, new TestModel { Amount = 1 });
        // This save turns the file with amount 1 into the backup, so the two saves must stay in
        // this order and differ in content.
        store.Save(_slot, new TestModel { Amount = 2 });
    }

    [Fact]
    public void Each_write_keeps_the_file_it_replaces_as_the_backup()
    {
        WriteTwoGenerations();

        Assert.Equal(2, StartStore().Get(_slot)!.Amount);
        // Putting the backup in the main file's place lets an ordinary start read it, which shows
        // that it is a complete file and not a fragment.
        File.Copy(BackupFile, MainFile, overwrite: true);
        Assert.Equal(1, StartStore().Get(_slot)!.Amount);
        Assert.Empty(_loadFailures);
        Assert.Empty(_fixture.Environment.Recoveries);
    }

    [Fact]
    public void A_save_of_unchanged_content_leaves_the_file_and_its_backup_as_they_were()
    {
        WriteTwoGenerations();
        var store = StartStore();
        var written = File.GetLastWriteTimeUtc(MainFile);

        // The file already holds 2, so nothing is written. A write would have moved 2 into the
        // backup and lost the older 1.
        store.Save(_slot, new TestModel { Amount = 2 });

        // The backup is still the generation before, not a second copy of the same content.
        Assert.Equal(written, File.GetLastWriteTimeUtc(MainFile));
        File.Copy(BackupFile, MainFile, overwrite: true);
        Assert.Equal(1, StartStore().Get(_slot)!.Amount);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("replaced")]
    public void A_file_changed_on_disk_since_the_store_wrote_it_is_written_again_even_with_the_same_content(string change)
    {
        var store = StartStore();
        store.Save(_slot, new TestModel { Amount = 2 });
        var good = File.ReadAllBytes(MainFile);
        // The replacement has the same length as the good file, so a comparison of sizes would not
        // notice it.
        if (change == "removed")
            File.Delete(MainFile);
        else
            File.WriteAllBytes(MainFile, new byte[good.Length]);

        // The store's last write had this very content. If it skipped the save on that ground
        // alone, the disk would stay without the data.
        store.Save(_slot, new TestModel { Amount = 2 });

        Assert.Equal(good, File.ReadAllBytes(MainFile));
        Assert.Equal(2, StartStore().Get(_slot)!.Amount);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("zeroed")]
    [InlineData("garbled")]
    public void A_damaged_file_with_a_good_backup_is_restored_from_it_reported_and_kept_aside(string damage)
    {
        WriteTwoGenerations();
        var good = File.ReadAllBytes(MainFile);
        // The three cases leave different traces: half the length, the full length with only
        // zeros, or the full length with bytes 3, 10, 17 and so on altered.
        var damaged = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "zeroed" => new byte[good.Length],
            _ => good.Select((b, i) => i % 7 == 3 ? (byte)(b ^ 0x5A) : b).ToArray(),
        };
        File.WriteAllBytes(MainFile, damaged);

        var store = StartStore();

        // The backup is one generation older, so the amount is 1 and the 2 from the damaged file
        // is lost.
        Assert.Equal(1, store.Get(_slot)!.Amount);
        Assert.Equal(FileName, Assert.Single(_loadFailures).Storage);
        var recovery = Assert.Single(_fixture.Environment.Recoveries);
        Assert.True(recovery.Restored);
        Assert.StartsWith(FileName + ".unreadable-", recovery.KeptAs);
        // The copy set aside is byte for byte the damaged file, so nothing is lost for a later
        // look at it.
        Assert.Equal(damaged, File.ReadAllBytes(_fixture.PathOf(recovery.KeptAs!)));

        // The restored copy is the file now: the next start reads it as it is, without a word.
        _loadFailures.Clear();
        Assert.Equal(1, StartStore().Get(_slot)!.Amount);
        Assert.Empty(_loadFailures);
    }

    [Fact]
    public void A_damaged_file_whose_backup_is_damaged_too_starts_empty_and_neither_is_ever_overwritten()
    {
        WriteTwoGenerations();
        File.WriteAllBytes(MainFile, [1, 2, 3]);
        File.WriteAllBytes(BackupFile, [4, 5, 6]);

        var store = StartStore();

        Assert.Null(store.Get(_slot));
        // Both files are reported, the main one first, but they make up a single recovery record.
        Assert.Equal([FileName, FileName + ".bak"], _loadFailures.Select(f => f.Storage));
        var recovery = Assert.Single(_fixture.Environment.Recoveries);
        Assert.False(recovery.Restored);
        Assert.True(recovery.HadBackup);

        // Two saves are needed: the second one moves the file with 3 to the backup's name, where
        // it would overwrite a damaged backup still lying there.
        store.Save(_slot, new TestModel { Amount = 3 });
        store.Save(_slot, new TestModel { Amount = 4 });

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(Directory.GetFiles(_fixture.DataDirectory, FileName + ".unreadable-*"))));
        Assert.Equal([4, 5, 6], File.ReadAllBytes(Assert.Single(Directory.GetFiles(_fixture.DataDirectory, FileName + ".bak.unreadable-*"))));
        Assert.Equal(4, StartStore().Get(_slot)!.Amount);
    }

    [Fact]
    public void A_damaged_file_without_a_backup_starts_empty_and_says_so()
    {
        StartStore().Save(_slot, new TestModel { Amount = 1 });
        // File.Delete does nothing if the file does not exist, so this holds whether or not the
        // first save left a backup.
        File.Delete(BackupFile);
        File.WriteAllBytes(MainFile, [9, 9, 9]);

        Assert.Null(StartStore().Get(_slot));

        var recovery = Assert.Single(_fixture.Environment.Recoveries);
        // KeptAs is null here: the record names no copy set aside, and no save has followed the
        // load yet.
        Assert.Equal((FileName, false, false, null), (recovery.Storage, recovery.Restored, recovery.HadBackup, recovery.KeptAs));
    }

    [Fact]
    public void A_write_cut_short_between_its_renames_leaves_the_backup_which_is_taken_back_quietly()
    {
        WriteTwoGenerations();
        // What a kill after the old file became the backup and before the new one took its place leaves behind.
        File.Move(MainFile, BackupFile, overwrite: true);
        File.WriteAllBytes(MainFile + ".tmp", [7, 7]);

        // The move replaced the backup's 1 with the main file's 2, so 2 is what comes back. The
        // two junk bytes in the temporary file play no part.
        Assert.Equal(2, StartStore().Get(_slot)!.Amount);

        // A missing file beside a good backup is taken as an interrupted write and not as damage,
        // so there is neither a failure nor a recovery to report.
        Assert.Empty(_loadFailures);
        Assert.Empty(_fixture.Environment.Recoveries);
        Assert.True(File.Exists(MainFile));
    }

    [Fact]
    public void A_stale_temporary_file_is_removed_at_start_and_nothing_is_taken_from_it()
    {
        WriteTwoGenerations();
        // This temporary file is well formed, unlike the junk in the test before, so being
        // readable must not be enough for it to be used. The stream is closed before the store
        // starts and removes the file.
        using (var stream = File.Create(MainFile + ".tmp"))
            _fixture.Environment.Serializer.Serialize(stream, new TestModelData());

        var store = StartStore();

        Assert.False(File.Exists(MainFile + ".tmp"));
        Assert.Equal(2, store.Get(_slot)!.Amount);
        Assert.Empty(_loadFailures);
    }

    [Fact]
    public void A_write_that_fails_returns_false_to_every_open_watch_and_leaves_the_file_and_backup_whole()
    {
        WriteTwoGenerations();
        var store = StartStore();
        var main = File.ReadAllBytes(MainFile);
        var backup = File.ReadAllBytes(BackupFile);
        // Something in the way of the temporary file: the write cannot even begin.
        Directory.CreateDirectory(MainFile + ".tmp");

        // The watches are nested so that the first failed save falls within both and the second
        // within the outer one alone.
        using var outer = _fixture.Environment.WatchWrites();
        using (var inner = _fixture.Environment.WatchWrites())
        {
            store.Save(_slot, new TestModel { Amount = 3 });
            Assert.Equal(FileName, Assert.Single(inner.Failures).Storage);
        }

        store.Save(_slot, new TestModel { Amount = 4 });

        // One failure from each save; the inner watch, gone by the second save, held just the
        // first.
        Assert.Equal(2, outer.Failures.Count);
        Assert.Equal(main, File.ReadAllBytes(MainFile));
        Assert.Equal(backup, File.ReadAllBytes(BackupFile));
        // The failed write does not undo the change in memory: the store answers 4 while the file
        // still holds 2.
        Assert.Equal(4, store.Get(_slot)!.Amount);
    }
}
