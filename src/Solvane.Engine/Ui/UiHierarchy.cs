using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>What an object inherits from the canvas groups above it.</summary>
internal static class UiHierarchy
{
    public static float GroupAlpha(SceneObject start)
    {
        var alpha = 1f;
        for (var o = start; o is not null; o = o.Parent)
        {
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        }

        return alpha;
    }

    /// <summary>False when any enclosing group (up to one that ignores its parents) is not interactable.</summary>
    public static bool GroupsAllowInteraction(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    if (!group.Interactable)
                        return false;
                    if (group.IgnoreParentGroups)
                        return true;
                }
            }
        }

        return true;
    }

    /// <summary>The canvas an object is drawn by: the nearest enabled canvas at or above it.</summary>
    public static Canvas? CanvasOf(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
                return canvas;
        }

        return null;
    }
}
