using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Fades and switches off a subtree as a whole: <see cref="Alpha"/> multiplies into every graphic below,
/// <see cref="Interactable"/> false makes every selectable below non-interactable, <see cref="BlocksRaycasts"/>
/// false lets the pointer pass through. Nested groups combine (alphas multiply, flags and together) unless a group
/// <see cref="IgnoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    private RectTransform? _rect;

    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha that reaches this group's graphics: its own times every enclosing group's.</summary>
    public float EffectiveAlpha => UiHierarchy.GroupAlpha(SceneObject);

    protected internal override void OnEnable()
    {
        _rect = SceneObject.GetComponent<RectTransform>();
        if (_rect is not null)
            _rect.Group = this;
    }

    protected internal override void OnDisable()
    {
        if (_rect is not null && _rect.Group == this)
            _rect.Group = null;
    }
}
