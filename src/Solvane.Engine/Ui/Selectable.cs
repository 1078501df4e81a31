using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// The base of everything the player operates: an interactable flag (also switched off by an enclosing canvas
/// group), hover and press tracking with the left button, and a tint of <see cref="TargetGraphic"/> per state. An
/// enabled selectable on an active object is listed by <see cref="UiSystem.GetSelectables"/>.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private SelectableColors _colors = SelectableColors.Default;
    private UiSystem? _system;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by the state colours; none leaves every graphic alone.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableColors Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyState(State);
        }
    }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public SelectionState State { get; private set; }

    /// <summary>The UI system this selectable was last enabled in.</summary>
    private protected UiSystem? System => _system;

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && UiHierarchy.GroupsAllowInteraction(SceneObject);

    /// <summary>Enabled, on an active object, and interactable: what a click needs to act.</summary>
    public bool IsClickable() => IsActiveAndEnabled && IsInteractable();

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable())
            return;
        IsPressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        IsPressed = false;
        RefreshState();
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.LiveLoop?.Ui;
        _system?.Register(this);
        RefreshState();
    }

    protected internal override void OnDisable()
    {
        _system?.Unregister(this);
        IsHovered = false;
        IsPressed = false;
        RefreshState();
    }

    // Canvas groups do not tell their children when they change, so the state is checked once a frame.
    protected internal override void Update() => RefreshState();

    protected void RefreshState()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : IsPressed ? SelectionState.Pressed
            : IsHovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == State && TargetGraphic is null)
            return;
        State = state;
        ApplyState(state);
    }

    private void ApplyState(SelectionState state)
    {
        if (TargetGraphic is not { } graphic)
            return;
        graphic.Color = state switch
        {
            SelectionState.Disabled => _colors.Disabled,
            SelectionState.Pressed => _colors.Pressed,
            SelectionState.Highlighted => _colors.Highlighted,
            _ => _colors.Normal,
        };
    }
}
