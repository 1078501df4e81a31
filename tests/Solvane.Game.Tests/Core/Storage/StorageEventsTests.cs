/*
 * Checks how the storage event hub treats load and save failures that come before, during and
 * after a subscription. Without a subscriber they wait in a limited queue per kind; the first
 * handler to subscribe receives and empties its queue, and later failures go straight to it.
 */
using Solvane.Core.Storage;

namespace Solvane.Game.Tests.Core.Storage;

public sealed class StorageEventsTests
{
    private readonly StorageEvents _events = new();

    [Fact]
    public void Failures_before_the_first_subscriber_wait_up_to_the_limit_oldest_kept()
    {
        // Five more than the queue holds: file0 to file19 stay, and file20 to file24 are dropped.
        for (var i = 0; i < 25; i++)
            _events.NotifyLoadFailed($"file{i}.dat", new IOException($"error {i}"));
        _events.NotifySaveFailed("saves.dat", new IOException("save"));
        var received = new List<string>();

        _events.SubscribeLoadFailed(f => received.Add(f.Storage));
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"file{i}.dat"), received);
        Assert.Empty(_events.PendingLoadFailures);
        // Subscribing to load failures leaves the waiting save failure where it is.
        Assert.Single(_events.PendingSaveFailures);

        _events.NotifyLoadFailed("late.dat", new IOException("late"));
        Assert.Equal("late.dat", received[^1]);
        Assert.Empty(_events.PendingLoadFailures);
    }

    [Fact]
    public void Queued_failures_go_to_the_new_handler_only_and_an_unsubscribed_handler_hears_nothing()
    {
        var first = new List<string>();
        var second = new List<string>();
        void OnFirst(StorageFailure f) => first.Add(f.Storage);
        _events.SubscribeSaveFailed(OnFirst);
        // With its only handler gone the hub queues again, so a.dat waits for the next subscriber.
        _events.UnsubscribeSaveFailed(OnFirst);
        _events.NotifySaveFailed("a.dat", new IOException());

        _events.SubscribeSaveFailed(f => second.Add(f.Storage));

        Assert.Empty(first);
        Assert.Equal(["a.dat"], second);
    }

    [Fact]
    public void Failures_and_subscriptions_from_several_threads_at_once_reach_a_handler_whole()
    {
        // The game reports from the main thread today; the hub must not tear if a store ever fails elsewhere.
        var received = new System.Collections.Concurrent.ConcurrentBag<StorageFailure>();
        // Eight threads send 4000 failures in all, and each thread subscribes and unsubscribes ten
        // times along the way.
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                _events.NotifyLoadFailed($"t{t}-{i}.dat", new IOException());
                if (i % 50 == 0)
                {
                    void Handler(StorageFailure f) => received.Add(f);
                    _events.SubscribeLoadFailed(Handler);
                    _events.UnsubscribeLoadFailed(Handler);
                }
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        // How many failures arrive depends on timing, so only their wholeness and the queue limit
        // are checked.
        Assert.All(received, f => Assert.NotNull(f?.Storage));
        Assert.True(_events.PendingLoadFailures.Count <= StorageEvents.MaxPending);
    }
}
