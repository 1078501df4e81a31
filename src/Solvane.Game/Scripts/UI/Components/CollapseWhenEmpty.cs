using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>Takes a row out of its parent's layout while none of its children is shown, so an empty button row leaves no gap.</summary>
public sealed class CollapseWhenEmpty : Component
{
    private LayoutElement? _element;

    protected override void LateUpdate() => Refresh();

    protected override void Start() => Refresh();

    private void Refresh()
    {
        _element ??= SceneObject.GetComponent<LayoutElement>();
        if (_element is null)
            return;
        var empty = true;
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf)
            {
                empty = false;
                break;
            }
        }

        if (_element.IgnoreLayout != empty)
            _element.IgnoreLayout = empty;
    }
}
