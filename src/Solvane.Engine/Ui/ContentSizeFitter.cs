/*
 * Setting a fit mode, enabling or disabling only marks the rectangle for a layout rebuild; the
 * size is written when SetLayoutHorizontal or SetLayoutVertical runs Fit for its axis.
 */
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>Sizes its own object to its layout size (minimum or preferred) along the axes it is told: fit-to-content.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set
        {
            _horizontalFit = value;
            MarkDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set
        {
            _verticalFit = value;
            MarkDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(Axis.Horizontal, _horizontalFit);

    public void SetLayoutVertical() => Fit(Axis.Vertical, _verticalFit);

    protected internal override void OnEnable() => MarkDirty();

    protected internal override void OnDisable() => MarkDirty();

    private void Fit(Axis axis, FitMode mode)
    {
        // Unconstrained leaves the current size alone, so switching back to it does not restore an
        // earlier one.
        if (mode == FitMode.Unconstrained || SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        // Every mode but MinSize that gets this far takes the preferred size.
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }

    private void MarkDirty()
    {
        // IsAttached is tested before SceneObject is touched; a mode set earlier is just stored,
        // and OnEnable marks the rebuild.
        if (IsAttached && SceneObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.MarkForRebuild(rect);
    }
}
