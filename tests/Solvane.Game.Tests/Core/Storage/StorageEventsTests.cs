using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Storage;

[Collection(ProcessWideCollection.Name)]
public sealed class StorageEventsTests : IDisposable
{
    public StorageEventsTests() => StorageEvents.ResetForTests();

    public void Dispose() => StorageEvents.ResetForTests();

    [Fact]
    public void Failures_before_the_first_subscriber_wait_up_to_the_limit_oldest_kept()
    {
        for (var i = 0; i < 25; i++)
            StorageEvents.NotifyLoadFailed($"file{i}.dat", new IOException($"error {i}"));
        StorageEvents.NotifySaveFailed("saves.dat", new IOException("save"));
        var received = new List<string>();

        StorageEvents.SubscribeLoadFailed(f => received.Add(f.Storage));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"file{i}.dat"), received);
        Assert.Empty(StorageEvents.PendingLoadFailures);
        Assert.Single(StorageEvents.PendingSaveFailures);

        StorageEvents.NotifyLoadFailed("late.dat", new IOException("late"));
        Assert.Equal("late.dat", received[^1]);
        Assert.Empty(StorageEvents.PendingLoadFailures);
    }

    [Fact]
    public void Queued_failures_go_to_the_new_handler_only_and_an_unsubscribed_handler_hears_nothing()
    {
        var first = new List<string>();
        var second = new List<string>();
        void OnFirst(StorageFailure f) => first.Add(f.Storage);
        StorageEvents.SubscribeSaveFailed(OnFirst);
        StorageEvents.UnsubscribeSaveFailed(OnFirst);
        StorageEvents.NotifySaveFailed("a.dat", new IOException());

        StorageEvents.SubscribeSaveFailed(f => second.Add(f.Storage));

        Assert.Empty(first);
        Assert.Equal(["a.dat"], second);
    }

    [Fact]
    public void Failures_and_subscriptions_from_several_threads_at_once_reach_a_handler_whole()
    {
        // Several games run at once in one test process, and a save can fail off the main thread.
        var received = new System.Collections.Concurrent.ConcurrentBag<StorageFailure>();
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                StorageEvents.NotifyLoadFailed($"t{t}-{i}.dat", new IOException());
                if (i % 50 == 0)
                {
                    void Handler(StorageFailure f) => received.Add(f);
                    StorageEvents.SubscribeLoadFailed(Handler);
                    StorageEvents.UnsubscribeLoadFailed(Handler);
                }
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(received, f => Assert.NotNull(f?.Storage));
        Assert.True(StorageEvents.PendingLoadFailures.Count <= StorageEvents.MaxPending);
    }
}
