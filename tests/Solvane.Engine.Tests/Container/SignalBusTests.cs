/*
 * Tests the signal bus: signals have to be declared before use, and Fire calls the handlers at
 * once, in the order they subscribed. Each test adds handlers that append to _calls and then
 * compares that list, so it checks both who was called and when. Several tests change the
 * subscriptions from inside a handler, since a fire in progress has to cope with that.
 * MoneyChanged is declared in the constructor; Undeclared is left out so that refusals can be
 * tested.
 */
using Solvane.Engine.Container;

namespace Solvane.Engine.Tests.Container;

public sealed class SignalBusTests
{
    private readonly SignalBus _bus = new();
    private readonly List<string> _calls = [];

    public SignalBusTests()
    {
        _bus.DeclareSignal<MoneyChanged>();
    }

    [Fact]
    public void DeliversSynchronouslyInSubscriptionOrder()
    {
        _bus.Subscribe<MoneyChanged>(s => _calls.Add($"first {s.Amount}"));
        _bus.Subscribe<MoneyChanged>(s => _calls.Add($"second {s.Amount}"));
        _bus.Subscribe<MoneyChanged>(s => _calls.Add($"third {s.Amount}"));

        _bus.Fire(new MoneyChanged(5));

        Assert.Equal(["first 5", "second 5", "third 5"], _calls);
    }

    [Fact]
    public void HandlerUnsubscribedDuringAFireIsNotCalledLaterInThatFire()
    {
        // Kept in a variable because unsubscribing needs the same delegate; a second identical
        // lambda would not be equal to it.
        Action<MoneyChanged> second = _ => _calls.Add("second");
        _bus.Subscribe<MoneyChanged>(_ =>
        {
            _calls.Add("first");
            _bus.Unsubscribe(second);
        });
        _bus.Subscribe(second);
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("third"));

        _bus.Fire(new MoneyChanged(1));

        Assert.Equal(["first", "third"], _calls);
    }

    [Fact]
    public void HandlerSubscribedDuringAFireWaitsForTheNextFire()
    {
        Action<MoneyChanged> late = _ => _calls.Add("late");
        _bus.Subscribe<MoneyChanged>(s =>
        {
            _calls.Add("first");
            // Without this check the second fire would subscribe late again, and the bus refuses a
            // handler it already has.
            if (s.Amount == 1)
                _bus.Subscribe(late);
        });

        _bus.Fire(new MoneyChanged(1));
        _bus.Fire(new MoneyChanged(2));

        // The first fire gives only "first", although late was added while it ran; the second fire
        // gives both.
        Assert.Equal(["first", "first", "late"], _calls);
    }

    [Fact]
    public void HandlerUnsubscribingItselfLetsTheOthersRun()
    {
        // Declared as null first because the lambda refers to itself; it is assigned before any
        // fire can run it.
        Action<MoneyChanged>? once = null;
        once = _ =>
        {
            _calls.Add("once");
            _bus.Unsubscribe(once!);
        };
        _bus.Subscribe(once);
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("always"));

        _bus.Fire(new MoneyChanged(1));
        _bus.Fire(new MoneyChanged(2));

        Assert.Equal(["once", "always", "always"], _calls);
    }

    [Theory]
    [InlineData("fire")]
    [InlineData("subscribe")]
    [InlineData("subscribe scoped")]
    public void UndeclaredSignalIsRefusedNamingItsType(string action)
    {
        Action act = action switch
        {
            "fire" => () => _bus.Fire(new Undeclared()),
            "subscribe" => () => _bus.Subscribe<Undeclared>(_ => { }),
            _ => () => _bus.SubscribeScoped<Undeclared>(_ => { }),
        };

        var error = Assert.Throws<InvalidOperationException>(act);

        Assert.Contains(nameof(Undeclared), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TryFireAndTryUnsubscribeOfAnUndeclaredSignalDoNothing()
    {
        // The Try forms accept an undeclared type, and the check below shows that they do not
        // declare it on the way.
        _bus.TryFire(new Undeclared());
        _bus.TryUnsubscribe<Undeclared>(_ => { });

        Assert.False(_bus.IsDeclared<Undeclared>());
    }

    [Fact]
    public void HandlerExceptionReachesTheFirerAndStopsThatFire()
    {
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("first"));
        _bus.Subscribe<MoneyChanged>(_ => throw new InvalidOperationException("handler broke"));
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("third"));

        var error = Assert.Throws<InvalidOperationException>(() => _bus.Fire(new MoneyChanged(1)));
        // TryFire forgives only a missing declaration; an exception from a handler still reaches
        // the caller.
        Assert.Throws<InvalidOperationException>(() => _bus.TryFire(new MoneyChanged(1)));

        Assert.Equal("handler broke", error.Message);
        // One "first" for each of the two fires, and no "third", because the throwing handler ends
        // the round.
        Assert.Equal(["first", "first"], _calls);
    }

    [Fact]
    public void SignalsMatchByExactType()
    {
        _bus.DeclareSignal<BigMoneyChanged>();
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("any change"));
        _bus.Subscribe<BigMoneyChanged>(_ => _calls.Add("big change"));

        // BigMoneyChanged derives from MoneyChanged, yet handlers of the base type are not called.
        _bus.Fire(new BigMoneyChanged(1000));

        Assert.Equal(["big change"], _calls);
    }

    [Fact]
    public void DeclaringAgainKeepsTheSubscriptions()
    {
        _bus.Subscribe<MoneyChanged>(_ => _calls.Add("kept"));

        _bus.DeclareSignal<MoneyChanged>();
        _bus.Fire(new MoneyChanged(1));

        Assert.Equal(["kept"], _calls);
    }

    [Fact]
    public void ScopedSubscriptionEndsWhenDisposedAndOnlyOnce()
    {
        Action<MoneyChanged> handler = _ => _calls.Add("handled");
        var scoped = _bus.SubscribeScoped(handler);
        _bus.Fire(new MoneyChanged(1));
        scoped.Dispose();
        _bus.Subscribe(handler);
        // The same handler is subscribed again by now, so a repeated Dispose that simply
        // unsubscribed it would remove the new subscription. The second fire would then add no
        // "handled".
        scoped.Dispose();

        _bus.Fire(new MoneyChanged(2));

        Assert.Equal(["handled", "handled"], _calls);
    }

    [Fact]
    public void UnsubscribingWhatIsNotSubscribedOrSubscribingTwiceIsAnError()
    {
        Action<MoneyChanged> handler = _ => { };

        Assert.Throws<InvalidOperationException>(() => _bus.Unsubscribe(handler));
        // Where Unsubscribe throws for an unknown handler, the Try form lets it pass.
        _bus.TryUnsubscribe(handler);
        _bus.Subscribe(handler);
        Assert.Throws<InvalidOperationException>(() => _bus.Subscribe(handler));
    }

    [Fact]
    public void ChildBusReachesSignalsDeclaredOnItsParent()
    {
        var child = new SignalBus(_bus);
        child.DeclareSignal<Undeclared>();
        _bus.Subscribe<MoneyChanged>(s => _calls.Add($"parent heard {s.Amount}"));
        // The child has not declared MoneyChanged, so subscribing and firing go to the parent, and
        // both handlers hear the signal in subscription order.
        child.Subscribe<MoneyChanged>(s => _calls.Add($"child heard {s.Amount}"));

        child.Fire(new MoneyChanged(3));

        Assert.Equal(["parent heard 3", "child heard 3"], _calls);
        // Reaching goes upwards only: what the child declares stays unknown to its parent.
        Assert.False(_bus.IsDeclared<Undeclared>());
    }

    public record MoneyChanged(int Amount);

    public sealed record BigMoneyChanged(int Amount) : MoneyChanged(Amount);

    public sealed class Undeclared;
}
