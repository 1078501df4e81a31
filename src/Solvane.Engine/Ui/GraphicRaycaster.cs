using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Lets the pointer hit the graphics of its canvas (and of nested canvases that have no raycaster of their own).
/// Switching it off takes the canvas out of input without hiding it: a covered screen stays drawn but deaf.
/// </summary>
public sealed class GraphicRaycaster : Component
{
}
