namespace Solvane.Engine.Runtime;

/// <summary>Called once per fixed step (0.02 s of scaled time).</summary>
public interface IFixedTickable
{
    void FixedTick();
}
