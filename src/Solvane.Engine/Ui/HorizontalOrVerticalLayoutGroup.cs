/*
 * Measures and places children for both row and column groups, with isVertical telling which way
 * the children run. CalcAlongAxis totals the children's sizes for one axis and reports them;
 * SetChildrenAlongAxis later reads those totals back through properties such as MinWidth and
 * PreferredWidth to share out the real rectangle. The totals for an axis must therefore be current
 * before its children are placed. Both passes take child sizes from GetChildSizes with the same
 * flags, which keeps the totals and the placed slots in agreement.
 */
namespace Solvane.Engine.Ui;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With child control on, it sets their
/// sizes from their layout sizes: each gets its preferred size, shrinking towards its minimum when space is short and
/// growing by its flexible share when space is left; force-expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// The control flags decide whether the group writes a child's size or only moves it; the
    /// force-expand flags widen the slot a child gets, even when its size is not controlled.
    /// </summary>
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when this axis runs across the line of children: the width of a vertical group or
        // the height of a horizontal one. Sizes are then combined by maximum instead of being
        // added up.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Children overlap on this axis, so the largest decides: preferred sizes 50 and 30
                // with padding 20 total 70.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        // The loop added a gap after each child, but n children have n - 1 gaps. Preferred sizes
        // 50 and 30 with spacing 10 and padding 20 total 100, not 110. An empty group added no gap
        // and keeps just its padding.
        if (!alongOtherAxis && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Holds preferred at or above minimum, which the interpolation in SetChildrenAlongAxis
        // relies on.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var rectSize = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        var forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        var alignmentOnAxis = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var children = RectChildren;
        if (alongOtherAxis)
        {
            var innerSize = rectSize - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // A child with no flexible share stops at its preferred size, while a flexible one
                // fills the space inside the padding: with 180 inside, minimum 50 and preferred
                // 100, it gets 100 or 180. The minimum holds even if it overflows the padding.
                var requiredSpace = Math.Clamp(innerSize, min, flexible > 0f ? rectSize : preferred);
                var startOffset = GetStartOffset(axis, requiredSpace);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, startOffset, requiredSpace);
                }
                else
                {
                    // The child keeps its own size and is aligned in its slot: a child of 100 in a
                    // slot of 180 with alignment 0.5 moves by 40.
                    var offsetInCell = (requiredSpace - ChildSize(child, axis)) * alignmentOnAxis;
                    SetChildAlongAxis(child, axis, startOffset + offsetInCell);
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var itemFlexibleMultiplier = 0f;
        var surplusSpace = rectSize - (axis == 0 ? PreferredWidth : PreferredHeight);
        if (surplusSpace > 0f)
        {
            var totalFlexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
            // With nobody to take the surplus, the whole block is aligned instead; GetStartOffset
            // is given the size without padding, hence the subtraction. Otherwise the surplus is
            // split per flexible unit: 60 left over and a total of 3 give 20 per unit.
            if (totalFlexible == 0f)
                position = GetStartOffset(axis, (axis == 0 ? PreferredWidth : PreferredHeight) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                itemFlexibleMultiplier = surplusSpace / totalFlexible;
        }

        var minMaxLerp = 0f;
        var totalMin = axis == 0 ? MinWidth : MinHeight;
        var totalPreferred = axis == 0 ? PreferredWidth : PreferredHeight;
        // Equal totals leave no range to interpolate, and skipping them avoids dividing by zero.
        // With totals of 100 and 200 in a rectangle of 150 the factor is 0.5, so a child ranging
        // from 40 to 80 gets 60.
        if (totalMin != totalPreferred)
            minMaxLerp = Math.Clamp((rectSize - totalMin) / (totalPreferred - totalMin), 0f, 1f);

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - ChildSize(child, axis)) * alignmentOnAxis;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }

            // Advances by the slot, not by the child's own size, so an uncontrolled child smaller
            // than its slot does not pull the next one closer.
            position += childSize + _spacing;
        }
    }

    private static float ChildSize(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        var a = axis == 0 ? Axis.Horizontal : Axis.Vertical;
        if (!controlSize)
        {
            // An uncontrolled child counts with its current size as both minimum and preferred, so
            // its slot cannot shrink below it.
            min = ChildSize(child, axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, a);
            preferred = LayoutUtility.GetPreferredSize(child, a);
            flexible = LayoutUtility.GetFlexibleSize(child, a);
        }

        // Raises the share to at least 1 but keeps a larger one, so a child with 2 still grows
        // twice as fast as one with 1.
        if (forceExpand)
            flexible = MathF.Max(flexible, 1f);
    }
}
