using Solvane.Engine.Runtime;

namespace Solvane.Engine.Tests.Container;

/// <summary>Stands in for the game loop: keeps what contexts register and ticks it when a test says so.</summary>
public sealed class FakeTickRegistry : ITickRegistry
{
    public List<ITickable> Tickables { get; } = [];

    public List<IFixedTickable> FixedTickables { get; } = [];

    public List<ILateTickable> LateTickables { get; } = [];

    public int Count => Tickables.Count + FixedTickables.Count + LateTickables.Count;

    public void Add(ITickable tickable) => Tickables.Add(tickable);

    public void Remove(ITickable tickable) => Tickables.Remove(tickable);

    public void Add(IFixedTickable tickable) => FixedTickables.Add(tickable);

    public void Remove(IFixedTickable tickable) => FixedTickables.Remove(tickable);

    public void Add(ILateTickable tickable) => LateTickables.Add(tickable);

    public void Remove(ILateTickable tickable) => LateTickables.Remove(tickable);

    /// <summary>One frame: fixed steps, update, late update, as the loop orders them.</summary>
    public void RunFrame()
    {
        foreach (var tickable in FixedTickables.ToArray())
            tickable.FixedTick();
        foreach (var tickable in Tickables.ToArray())
            tickable.Tick();
        foreach (var tickable in LateTickables.ToArray())
            tickable.LateTick();
    }
}
