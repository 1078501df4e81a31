/*
 * Assembles a slider from a clear hit area, a track, a fill and a knob, then gives the fill and
 * knob rects to the engine's slider, which positions them from its value. Each value change also
 * triggers the knob's pop animation. Views set the range and read the value through the exposed
 * slider.
 */
using System.Numerics;
using R3;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.MonoUtils;
using Solvane.UI.Utils;

namespace Solvane.UI.Components;

/// <summary>A slider of whole steps (0 to 10 until its view says otherwise): a pill track, a fill in a colour of its own and a round knob that pops as it moves.</summary>
public sealed class UiSlider
{
    public UiSlider(SceneObject parent, string name, Color fill, TweenRunner tweens, float width = 440f)
    {
        // The width is a minimum and preferred size, not a limit: the flexible share lets the
        // slider widen in a row with room to spare.
        var area = UiBuilder.Box(parent, name, width, 56f, flexibleWidth: 1f).SceneObject;
        // Invisible, but it is the one graphic here that leaves raycasts on, so the pointer can
        // hit the full 56-unit height and not just the thin track.
        area.AddComponent(new Image { Color = new Color(0, 0, 0, 0) });
        var track = Bar(area, "Track");
        track.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Divider, Radius = 6, RaycastTarget = false });
        var fillArea = Bar(area, "Fill Area");
        var fillRect = UiObjects.CreateChild(fillArea.SceneObject, "Fill", Vector2.Zero);
        fillRect.SceneObject.AddComponent(new RoundedBox { Color = fill, Radius = 6, RaycastTarget = false });
        var handleArea = UiObjects.CreateChild(area, "Handle Area");
        handleArea.StretchToParent();
        // Narrower by the knob's own width, so at either end the knob stays inside the slider: 440
        // wide leaves 392.
        handleArea.SizeDelta = new Vector2(-48f, 0f);
        var handle = UiObjects.CreateChild(handleArea.SceneObject, "Handle", new Vector2(48, 0));
        handle.SceneObject.AddComponent(new RoundedBox
        {
            Color = UiStyle.Text,
            Radius = 24,
            ShadowColor = UiStyle.Shadow,
            ShadowOffset = new Vector2(0, 3),
            ShadowSoftness = 8,
            RaycastTarget = false,
        });
        handle.SceneObject.AddComponent(new EventTrigger());
        var pop = handle.SceneObject.AddComponent(new UISliderHandleButtonAnimation(tweens, handle));
        Slider = area.AddComponent(new Slider { MinValue = 0, MaxValue = 10, WholeNumbers = true, FillRect = fillRect, HandleRect = handle });
        // The new value is ignored; the change alone starts the pop.
        Slider.OnValueChanged.Subscribe(_ => pop.OnValueChanged());
    }

    public Slider Slider { get; }

    // A 12-unit band across the middle of the slider.
    private static RectTransform Bar(SceneObject area, string name)
    {
        var bar = UiObjects.CreateChild(area, name);
        bar.AnchorMin = new Vector2(0f, 0.5f);
        bar.AnchorMax = new Vector2(1f, 0.5f);
        // Both vertical anchors are at the middle, so 12 is the actual height, while 0 across the
        // full-width anchors means the parent's width. The radius of 6 on the track and fill is
        // half this height, which makes the ends round.
        bar.SizeDelta = new Vector2(0f, 12f);
        return bar;
    }
}
