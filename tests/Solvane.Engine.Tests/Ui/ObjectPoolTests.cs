/*
 * Checks the object pool's reuse order, callbacks, counts, size limit and double-return check.
 * Callbacks write to lists so the tests can compare what ran and in which order.
 */
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Ui;

public sealed class ObjectPoolTests
{
    [Fact]
    public void Returned_objects_are_reused_in_last_in_first_out_order_with_the_callbacks_in_between()
    {
        var log = new List<string>();
        var made = 0;
        var pool = new ObjectPool<string>(() => $"item{made++}", onGet: s => log.Add($"get {s}"), onRelease: s => log.Add($"release {s}"));

        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        var again = pool.Get();

        // The object returned last comes out first, and no third one is made while the pool still
        // holds some.
        Assert.Equal("item1", again);
        Assert.Equal(2, made);
        Assert.Equal((2, 1, 1), (pool.CountAll, pool.CountActive, pool.CountInactive));
        Assert.Equal(["get item0", "get item1", "release item0", "release item1", "get item1"], log);
    }

    [Fact]
    public void Returning_an_object_twice_is_refused_when_checked_and_past_the_maximum_it_is_destroyed()
    {
        var destroyed = new List<object>();
        var pool = new ObjectPool<object>(() => new object(), onDestroy: destroyed.Add, maxSize: 1);
        var a = pool.Get();
        var b = pool.Get();

        pool.Release(a);
        // The check is on by default. The refused return must leave the pool unchanged, so a is
        // still held just once.
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        // The single place is taken by a, so b is destroyed and also leaves CountAll, which drops
        // from 2 to 1.
        pool.Release(b);

        Assert.Equal([b], destroyed);
        Assert.Equal((1, 1), (pool.CountAll, pool.CountInactive));

        pool.Clear();
        Assert.Equal([b, a], destroyed);
        Assert.Equal(0, pool.CountAll);
    }

    [Fact]
    public void Without_the_check_a_double_return_is_taken_and_the_defaults_are_ten_and_ten_thousand()
    {
        var pool = new ObjectPool<object>(() => new object(), collectionCheck: false);
        var a = pool.Get();

        pool.Release(a);
        pool.Release(a);

        // The same object is now stored twice, so two later Get calls would hand it to two users.
        Assert.Equal(2, pool.CountInactive);
        Assert.Equal((10, 10000), (ObjectPool<object>.DefaultCapacity, pool.MaxSize));
    }
}
