using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// The pointer as one handler sees it. Positions are in world space of the canvases (window pixels, y up). One
/// instance is reused for every event: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public MouseButton Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of this frame (y positive when scrolled up).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True once the press has turned into a drag; a press that drags never clicks.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer (the graphic that was hit), or null.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object that received the pointer-down, or null.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object a drag goes to, or null.</summary>
    public SceneObject? DragTarget { get; internal set; }

    /// <summary>Set by a handler that consumed the event (informational; delivery does not stop).</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUse() => Used = false;
}
