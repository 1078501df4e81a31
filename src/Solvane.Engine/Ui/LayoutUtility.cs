/*
 * Answers size queries for layout code by scanning the components of one object and letting the
 * best ILayoutElement decide. The public getters all end in Get, which applies the priority rules
 * for one property at a time. Values are read as they stand, without triggering a calculation, so
 * during a rebuild the input pass for that axis must have run first.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>Reads an object's layout sizes from its <see cref="ILayoutElement"/> components.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, Axis axis) =>
        axis == Axis.Horizontal ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0f);

    /// <summary>Never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(Get(rect, Property.MinWidth, 0f), Get(rect, Property.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(Get(rect, Property.MinHeight, 0f), Get(rect, Property.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0f);

    /// <summary>Whether a group should leave this object out.</summary>
    public static bool IsIgnored(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tests only the component's own Enabled flag, so the answer does not depend on
            // whether the object is active; LayoutGroup checks that itself.
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } and Component { Enabled: true })
                return true;
        }

        return false;
    }

    private enum Property
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    /// <summary>
    /// The highest priority wins even with a smaller value, and equal priorities take the larger.
    /// For example, 50 at priority 0 loses to 30 at priority 1, and a further 40 at priority 1
    /// makes the result 40.
    /// </summary>
    private static float Get(RectTransform rect, Property property, float fallback)
    {
        var result = fallback;
        var bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Component { IsActiveAndEnabled: false })
                continue;
            var value = property switch
            {
                Property.MinWidth => element.MinWidth,
                Property.PreferredWidth => element.PreferredWidth,
                Property.FlexibleWidth => element.FlexibleWidth,
                Property.MinHeight => element.MinHeight,
                Property.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // A negative value means the element has no say on this property, so a lower priority
            // can still supply it; the fallback remains if none does.
            if (value < 0f)
                continue;
            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                bestPriority = priority;
                result = value;
            }
            else if (priority == bestPriority && value > result)
            {
                result = value;
            }
        }

        return result;
    }
}
