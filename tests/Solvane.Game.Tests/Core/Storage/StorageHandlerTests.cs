/*
 * Runs a test store against a temporary data directory to pin down how a storage handler loads,
 * saves, copies and reports failures. StartStore makes and initializes a new handler on the same
 * directory, which stands for a restart of the game: whatever it holds came from the file.
 * Failures raised through the fixture's environment land in two lists that the tests inspect.
 * Model builds a small value with a list inside, so that shared inner objects can be noticed too.
 */
using Solvane.Core.Storage;
using Solvane.Engine.Runtime;

namespace Solvane.Game.Tests.Core.Storage;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class StorageHandlerTests : IDisposable
{
    private const string FileName = "money.dat";
    private readonly StorageTestFixture _fixture = new();
    private readonly List<StorageFailure> _loadFailures = [];
    private readonly List<StorageFailure> _saveFailures = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so the lists and the fixture start fresh.
    /// Subscribing here, before a store exists, catches failures from its very first load.
    /// </summary>
    public StorageHandlerTests()
    {
        _fixture.Environment.Events.SubscribeLoadFailed(_loadFailures.Add);
        _fixture.Environment.Events.SubscribeSaveFailed(_saveFailures.Add);
    }

    public void Dispose()
    {
        _fixture.Dispose();
    }

    private TestModelStorageHandler StartStore()
    {
        var store = new TestModelStorageHandler(FileName, _fixture.Environment);
        store.Initialize();
        return store;
    }

    /// <summary>
    /// The name follows the amount, so Model(5) holds the one name n5.
    /// </summary>
    private static TestModel Model(int amount) => new() { Amount = amount, Names = [$"n{amount}"] };

    [Fact]
    public void A_missing_file_is_created_with_default_content()
    {
        var store = StartStore();

        Assert.True(File.Exists(_fixture.PathOf(FileName)));
        Assert.NotNull(store.Data?.Models);
        Assert.Empty(store.Data!.Models!);
        Assert.Empty(_loadFailures);
    }

    [Fact]
    public void A_file_rewritten_after_its_store_was_made_loads_as_it_stands_at_the_load()
    {
        var writer = StartStore();
        var slot = Guid.NewGuid();
        writer.Save(slot, Model(1));
        // This store is made and its read-ahead finished while the file still holds 1. The write
        // of 2 comes before Initialize, so bytes read earlier must not be used, and an unchanged
        // length must not hide the change.
        var store = new TestModelStorageHandler(FileName, _fixture.Environment);
        store.FinishReadingAhead();

        // The same length, other bytes.
        writer.Save(slot, Model(2));
        store.Initialize();

        Assert.Equal(2, store.Data!.Models!.Single().Model!.Amount);
    }

    [Fact]
    public void Saved_slots_survive_a_restart_and_replace_in_place()
    {
        var first = StartStore();
        Guid a = Guid.NewGuid(), b = Guid.NewGuid(), c = Guid.NewGuid();
        first.Save(a, Model(1));
        first.Save(b, Model(2));
        first.Save(c, Model(3));

        var second = StartStore();
        // Slot b is second in the file and must stay there: 1, 2, 3 becomes 1, 20, 3, and the new
        // slot adds 4 at the end.
        second.Save(b, Model(20));
        second.Save(Guid.NewGuid(), Model(4));

        var third = StartStore();
        Assert.Equal([1, 20, 3, 4], third.Data!.Models!.Select(e => e.Model!.Amount));
        Assert.Equal(b, third.Data.Models![1].SaveId.Value);
        Assert.Empty(Directory.GetFiles(_fixture.DataDirectory, "*.tmp"));
    }

    [Fact]
    public void Get_hands_out_copies_and_saving_copies_in()
    {
        var store = StartStore();
        var slot = Guid.NewGuid();
        var model = Model(5);
        store.Save(slot, model);
        // Changes the caller's model after the save; the store must still answer 5.
        model.Amount = 99;

        var copy = store.Get(slot)!;
        // Changes the inner list of a handed-out copy, which a shallow copy would share with the
        // store.
        copy.Names!.Add("changed");

        Assert.Equal(5, store.Get(slot)!.Amount);
        Assert.Equal(["n5"], store.Get(slot)!.Names!);
        Assert.NotSame(store.Get(slot), store.Get(slot));
        Assert.Null(store.Get(Guid.NewGuid()));
    }

    [Fact]
    public void The_file_of_a_save_is_that_of_the_stored_copies_which_share_nothing_with_the_saved_model()
    {
        var store = StartStore();
        var model = Model(6);
        store.Save(Guid.NewGuid(), Model(1));
        store.Save(Guid.NewGuid(), model);
        model.Names!.Add("later");
        // The same model goes into a third slot after its list grew, so the second slot must keep
        // n6 alone while the third has both names.
        store.Save(Guid.NewGuid(), model);

        // Serializing the store's data afresh gives the bytes the file should hold, whichever way
        // the handler produced them.
        using var expected = new MemoryStream();
        _fixture.Environment.Serializer.Serialize(expected, store.Data);
        Assert.Equal(expected.ToArray(), File.ReadAllBytes(_fixture.PathOf(FileName)));
        Assert.Empty(ObjectGraph.Shared(model, store.Data!));
        Assert.Equal(["n6"], store.Data!.Models![1].Model!.Names!);
    }

    [Fact]
    public void A_data_folder_removed_while_the_game_runs_is_made_again_by_the_next_save()
    {
        var store = StartStore();
        var slot = Guid.NewGuid();
        store.Save(slot, Model(1));
        Directory.Delete(_fixture.DataDirectory, recursive: true);

        store.Save(slot, Model(2));

        Assert.Empty(_saveFailures);
        // A restarted store proves that the second save reached the new folder and not just
        // memory.
        Assert.Equal(2, StartStore().Get(slot)!.Amount);
    }

    [Fact]
    public void An_unchanged_model_keeps_its_slots_copy_and_a_changed_or_reread_one_gets_a_new_copy()
    {
        var store = StartStore();
        var slot = Guid.NewGuid();
        var model = Model(3);
        store.Save(Guid.NewGuid(), Model(1));
        store.Save(slot, model);
        var stored = store.Data!.Models![1].Model;

        // Nothing changed since the last save of this slot, so the stored object itself must stay
        // in place.
        store.Save(slot, model);
        Assert.Same(stored, store.Data.Models[1].Model);

        // The model is still the same instance, so only its content can show that a new copy is
        // due.
        model.Names!.Add("more");
        store.Save(slot, model);
        Assert.NotSame(stored, store.Data.Models[1].Model);
        Assert.Equal(["n3", "more"], store.Get(slot)!.Names!);
        Assert.Empty(ObjectGraph.Shared(model, store.Data));

        // A store started again holds what it read; its first save of a slot copies the model in.
        var restarted = StartStore();
        var read = restarted.Data!.Models![1].Model;
        restarted.Save(slot, model);
        // The content is equal to what was read, yet the copy must be new, because this store has
        // not saved the slot before.
        Assert.NotSame(read, restarted.Data.Models[1].Model);
        Assert.Equal(["n3", "more"], StartStore().Get(slot)!.Names!);
    }

    [Fact]
    public void An_unreadable_file_is_reported_kept_and_moved_aside_before_the_next_write()
    {
        var path = _fixture.PathOf(FileName);
        byte[] garbage = [0x00, 0x01, 0x02, 0x03, 0xFF, 0xFE, 0x42];
        File.WriteAllBytes(path, garbage);

        var store = StartStore();

        Assert.Single(_fixture.Log.Entries, e => e.Message.StartsWith("Serialization Error: ", StringComparison.Ordinal));
        var failure = Assert.Single(_loadFailures);
        Assert.Equal(FileName, failure.Storage);
        Assert.Empty(store.Data!.Models!);
        Assert.Null(store.Get(Guid.NewGuid()));
        // Loading alone must leave the unreadable bytes where they are; only the save below moves
        // them.
        Assert.Equal(garbage, File.ReadAllBytes(path));

        store.Save(Guid.NewGuid(), Model(7));

        var aside = Assert.Single(Directory.GetFiles(_fixture.DataDirectory, FileName + ".unreadable-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Single(StartStore().Data!.Models!);
        // The restart on the line above read the newly written file, so no second failure was
        // added.
        Assert.Single(_loadFailures);
    }

    [Fact]
    public void A_saved_null_loads_as_success_and_starts_empty()
    {
        var path = _fixture.PathOf(FileName);
        // The stream must be closed before the store opens the same file.
        using (var stream = File.Create(path))
            _fixture.Environment.Serializer.Serialize(stream, null);

        var store = StartStore();

        Assert.Empty(_loadFailures);
        Assert.Empty(store.Data!.Models!);
        store.Save(Guid.NewGuid(), Model(1));
        Assert.Single(StartStore().Data!.Models!);
    }

    [Fact]
    public void A_file_of_another_root_type_is_a_load_failure()
    {
        // The file is well formed, but its root is not the type this store expects, and that must
        // count as a failure like damaged bytes.
        using (var stream = File.Create(_fixture.PathOf(FileName)))
            _fixture.Environment.Serializer.Serialize(stream, new AppData { version = 3 });

        StartStore();

        Assert.Equal(FileName, Assert.Single(_loadFailures).Storage);
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_is_reported_and_memory_stays()
    {
        // A plain file where the data folder should be: the folder can be neither created nor written.
        var blocked = Path.Combine(_fixture.DataDirectory, "blocked");
        File.WriteAllText(blocked, "not a folder");
        var environment = new StorageEnvironment(new EngineEnvironment(blocked, blocked, true), _fixture.Log, _fixture.Clock);
        // The new environment has its own event hub, so the subscription from the constructor does
        // not cover it.
        environment.Events.SubscribeSaveFailed(_saveFailures.Add);
        var store = new TestModelStorageHandler(FileName, environment);

        store.Initialize();
        var slot = Guid.NewGuid();
        store.Save(slot, Model(8));

        Assert.All(_saveFailures, f => Assert.Equal(FileName, f.Storage));
        // One failure comes from Initialize, which tries to create the missing file, and one from
        // Save.
        Assert.Equal(2, _saveFailures.Count);
        Assert.Equal(8, store.Get(slot)!.Amount);
        Assert.Contains(_fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Serialization Error: ", StringComparison.Ordinal));
    }
}
