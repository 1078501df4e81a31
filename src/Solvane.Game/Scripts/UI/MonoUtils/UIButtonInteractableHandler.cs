using Solvane.Engine.Runtime;

namespace Solvane.UI.MonoUtils;

/// <summary>
/// Switches a button between its enabled and disabled looks by showing one set of objects or the other and
/// enabling or disabling its components. Whether the disabled look still takes a click is the screen's rule.
/// </summary>
public sealed class UIButtonInteractableHandler : Component
{
    private readonly IReadOnlyList<SceneObject?> _activeObject;
    private readonly IReadOnlyList<SceneObject?> _disabledObject;
    private readonly IReadOnlyList<Component?> _interactableComponents;

    public UIButtonInteractableHandler(
        IReadOnlyList<SceneObject?> activeObject,
        IReadOnlyList<SceneObject?> disabledObject,
        IReadOnlyList<Component?>? interactableComponents = null)
    {
        _activeObject = activeObject;
        _disabledObject = disabledObject;
        _interactableComponents = interactableComponents ?? [];
    }

    public bool IsShownEnabled { get; private set; } = true;

    public void SetEnabled(bool enabled)
    {
        IsShownEnabled = enabled;
        foreach (var o in _activeObject)
            o?.SetActive(enabled);
        foreach (var o in _disabledObject)
            o?.SetActive(!enabled);
        foreach (var c in _interactableComponents)
        {
            if (c is not null)
                c.Enabled = enabled;
        }
    }
}
