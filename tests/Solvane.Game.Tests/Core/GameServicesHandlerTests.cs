/*
 * Checks that GameServicesHandler passes SetEnabled to its services in list order and lets a
 * service's exception through. The fake services of a test append to one shared list, so the order
 * of its entries is the order of the calls.
 */
using Solvane.Core;

namespace Solvane.Game.Tests.Core;

public sealed class GameServicesHandlerTests
{
    private sealed class RecordingService(string name, List<string> calls, bool throws = false) : IGameService
    {
        public void SetEnabled(bool enabled)
        {
            // Recorded before the throw, so a failing service still shows up in the list.
            calls.Add($"{name}:{enabled}");
            if (throws)
                throw new InvalidOperationException($"{name} failed");
        }
    }

    [Fact]
    public void SetEnabled_walks_the_services_in_list_order()
    {
        var calls = new List<string>();
        var handler = new GameServicesHandler([new RecordingService("a", calls), new RecordingService("b", calls), new RecordingService("c", calls)]);

        handler.SetEnabled(false);
        handler.SetEnabled(true);

        Assert.Equal(["a:False", "b:False", "c:False", "a:True", "b:True", "c:True"], calls);
    }

    [Fact]
    public void An_exception_stops_the_walk_and_reaches_the_caller()
    {
        var calls = new List<string>();
        var handler = new GameServicesHandler([new RecordingService("a", calls), new RecordingService("b", calls, throws: true), new RecordingService("c", calls)]);

        var error = Assert.Throws<InvalidOperationException>(() => handler.SetEnabled(true));

        Assert.Equal("b failed", error.Message);
        // c is missing because the walk ended at b, and a gets no second call that would switch it
        // back.
        Assert.Equal(["a:True", "b:True"], calls);
    }
}
