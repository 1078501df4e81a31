namespace Solvane.Engine.Runtime;

/// <summary>The phases of one frame, in the order they run.</summary>
public enum LoopPhase
{
    Input,
    FixedStep,
    Update,
    LateUpdate,
    Layout,
    Draw,
}
