using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Keeps layout work to what changed. A change that can move or resize laid-out children marks the outermost
/// layout group above the change as a layout root; the layout pass (after the late update, or a forced layout)
/// rebuilds each marked root: layout sizes children first, then widths top down, then heights the same way.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layout that <paramref name="rect"/> takes part in (its own, or its parent groups') for the next pass.</summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var system = rect.System ?? rect.SceneObject.LiveLoop?.Ui;
        if (system is null || system.IsRebuildingLayout)
            return;
        var root = rect;
        for (var o = rect.SceneObject.Parent; o is not null && HasLayoutGroup(o) && o.GetComponent<RectTransform>() is { } parent; o = o.Parent)
            root = parent;
        if (root == rect && !HasController(rect.SceneObject))
            return;
        system.AddLayoutRoot(root);
    }

    /// <summary>Rebuilds the layout under <paramref name="root"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var system = root.System ?? root.SceneObject.LiveLoop?.Ui;
        if (system is not null)
            system.RebuildLayoutNow(root);
        else
            Rebuild(root);
    }

    internal static void Rebuild(RectTransform root)
    {
        if (!root.SceneObject.ActiveInHierarchy)
            return;
        CalculateInputs(root, horizontal: true);
        Control(root, horizontal: true);
        CalculateInputs(root, horizontal: false);
        Control(root, horizontal: false);
    }

    internal static bool HasLayoutGroup(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true })
                return true;
        }

        return false;
    }

    private static bool HasController(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController and Component { Enabled: true })
                return true;
        }

        return false;
    }

    private static void CalculateInputs(RectTransform rect, bool horizontal)
    {
        var sceneObject = rect.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
            return;
        if (HasLayoutGroup(sceneObject))
        {
            var children = sceneObject.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GetComponent<RectTransform>() is { } child)
                    CalculateInputs(child, horizontal);
            }
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Component { IsActiveAndEnabled: false })
                continue;
            if (horizontal)
                element.CalculateLayoutInputHorizontal();
            else
                element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var sceneObject = rect.SceneObject;
        if (!sceneObject.ActiveInHierarchy)
            return;
        var components = sceneObject.Components;
        var any = false;

        // The object's size first (a fitter), then what it does with its children (a group).
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || components[i] is Component { IsActiveAndEnabled: false })
                    continue;
                if ((controller is ILayoutSelfController) != (pass == 0))
                    continue;
                any = true;
                if (horizontal)
                    controller.SetLayoutHorizontal();
                else
                    controller.SetLayoutVertical();
            }
        }

        if (!any)
            return;
        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<RectTransform>() is { } child)
                Control(child, horizontal);
        }
    }
}
