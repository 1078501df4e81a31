namespace Solvane.Engine.Runtime;

/// <summary>Where contexts register their per-frame, late and fixed-step participants. The game loop implements it.</summary>
public interface ITickRegistry
{
    void Add(ITickable tickable);

    void Remove(ITickable tickable);

    void Add(IFixedTickable tickable);

    void Remove(IFixedTickable tickable);

    void Add(ILateTickable tickable);

    void Remove(ILateTickable tickable);
}
