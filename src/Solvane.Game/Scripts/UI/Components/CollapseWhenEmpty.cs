using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>
/// Leaves its object out of its parent's layout while none of its children is shown, so an empty button row or an
/// unused slot leaves no gap. The layout asks it at every pass, and showing or hiding a child starts a pass, so it is
/// right from a screen's first frame.
/// </summary>
public sealed class CollapseWhenEmpty : Component, ILayoutIgnorer
{
    public bool IgnoreLayout
    {
        get
        {
            foreach (var child in SceneObject.Children)
            {
                if (child.ActiveSelf && !LayoutUtility.IsIgnored(child))
                    return false;
            }

            return true;
        }
    }
}
