namespace Solvane.Engine.Runtime;

/// <summary>Which of the per-frame callbacks a component class overrides.</summary>
[Flags]
internal enum ComponentFrameCallbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    FixedUpdate = 8,
}
