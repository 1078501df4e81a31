namespace Solvane.Engine.Runtime;

/// <summary>Called once per frame after every update of that frame.</summary>
public interface ILateTickable
{
    void LateTick();
}
