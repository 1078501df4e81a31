namespace Solvane.Engine.Runtime;

/// <summary>Called once per frame in the update phase.</summary>
public interface ITickable
{
    void Tick();
}
