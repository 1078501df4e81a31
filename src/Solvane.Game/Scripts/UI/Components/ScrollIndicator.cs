using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.UI.Components;

/// <summary>
/// Shows that a vertical <see cref="ScrollList"/> holds more than its box: a thumb on a thin track at its right edge,
/// as long as the share of the list in view and where that share is, and a fade over each edge that has rows beyond
/// it. All of it hides while the whole list fits.
/// </summary>
public sealed class ScrollIndicator : Component
{
    public const float MinThumbLength = 40f;

    public required ScrollRect Scroll { get; init; }

    public required RectTransform Track { get; init; }

    public required RectTransform Thumb { get; init; }

    public required SceneObject FadeAbove { get; init; }

    public required SceneObject FadeBelow { get; init; }

    /// <summary>The list is taller than its box.</summary>
    public bool CanScroll { get; private set; }

    public bool MoreAbove { get; private set; }

    public bool MoreBelow { get; private set; }

    protected override void LateUpdate() => Refresh();

    /// <summary>Follows the list's size and position now; every late update does it too.</summary>
    public void Refresh()
    {
        var view = Scroll.ViewRect.Rect.Height;
        var content = Scroll.Content?.Rect.Height ?? 0f;
        CanScroll = content > view + 0.5f;
        var position = CanScroll ? Scroll.VerticalNormalizedPosition : 1f;
        MoreAbove = CanScroll && position < 0.999f;
        MoreBelow = CanScroll && position > 0.001f;
        Track.SceneObject.SetActive(CanScroll);
        FadeAbove.SetActive(MoreAbove);
        FadeBelow.SetActive(MoreBelow);
        if (!CanScroll)
            return;
        var track = Track.Rect.Height;
        var length = MathF.Min(track, MathF.Max(MinThumbLength, track * view / content));
        Thumb.SetInsetAndSizeFromParentEdge(RectTransformEdge.Top, (track - length) * (1f - Math.Clamp(position, 0f, 1f)), length);
    }
}
