/*
 * Checks the tween shortcuts for UI components: each has to drive the right property, register the
 * component as its target and be killable through it. The constructor puts a RectTransform, an
 * Image and a CanvasGroup on one panel, and the tests advance a TweenHarness and read the
 * properties back. As all three components share one scene object, the tests can tell a kill by
 * component from a kill by object.
 */
using System.Numerics;
using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Tests.Tweening;

public sealed class UiTweensTests
{
    private readonly TweenHarness _h = new();
    private readonly SceneObject _panel = new("Panel");
    private readonly RectTransform _rect;
    private readonly Image _image;
    private readonly CanvasGroup _group;

    public UiTweensTests()
    {
        _rect = _panel.AddComponent<RectTransform>();
        _image = _panel.AddComponent<Image>();
        _group = _panel.AddComponent<CanvasGroup>();
    }

    [Fact]
    public void Each_shortcut_moves_its_property_and_targets_its_component()
    {
        _rect.SizeDelta = new Vector2(100f, 40f);
        _image.FillAmount = 0f;
        _image.Color = new Color(0, 0, 0);
        var caption = new SceneObject("Caption");
        caption.AddComponent<RectTransform>();
        var label = caption.AddComponent(new TextLabel { Text = "Hit!", Color = new Color(255, 255, 255) });
        // Pairs each tween with the component it should report as Target, so one loop can check
        // them all and set a linear ease before the first frame.
        var made = new (Tween Tween, object Target)[]
        {
            (_h.Tweens.FadeTo(_group, 0f, 1f), _group),
            (_h.Tweens.ScaleTo(_rect, 3f, 1f), _rect),
            (_h.Tweens.SizeTo(_rect, new Vector2(200f, 80f), 1f), _rect),
            (_h.Tweens.MoveTo(_rect, new Vector2(-50f, 20f), 1f), _rect),
            (_h.Tweens.FillTo(_image, 1f, 1f), _image),
            (_h.Tweens.ColorTo(_image, new Color(200, 100, 50), 1f), _image),
            (_h.Tweens.ColorTo(label, new Color(55, 55, 55, 55), 1f), label),
        };
        foreach (var (tween, target) in made)
        {
            ((Tweener)tween).SetEase(Ease.Linear);
            Assert.Same(target, tween.Target);
        }

        // Half of the one-second duration, so each property sits midway: size goes from (100, 40)
        // to (200, 80) and reads (150, 60), and label channels from 255 to 55 read 155, alpha
        // included.
        _h.Run(2);

        Assert.Equal(0.5f, _group.Alpha);
        Assert.Equal(new Vector3(2f), _rect.LocalScale);
        Assert.Equal(new Vector2(150f, 60f), _rect.SizeDelta);
        Assert.Equal(new Vector2(-25f, 10f), _rect.AnchoredPosition);
        Assert.Equal(0.5f, _image.FillAmount);
        Assert.Equal(new Color(100, 50, 25), _image.Color);
        Assert.Equal(new Color(155, 155, 155, 155), label.Color);
    }

    [Fact]
    public void A_graphic_fade_keeps_its_colour_and_killing_by_component_ends_its_tweens()
    {
        _image.Color = new Color(10, 20, 30, 255);
        _h.Tweens.FadeTo(_image, 0f, 1f).SetEase(Ease.Linear);
        _h.Tweens.FillTo(_image, 0f, 1f);
        // Lasts 2 s, so it is still running after the four frames of this test.
        _h.Tweens.ScaleTo(_rect, 2f, 2f);
        _h.Run(2);

        // Ends the fade and the fill without completing them. Alpha stays at 128, the rounded half
        // of 255, through the next two frames, and the scale tween on the same panel is untouched.
        Assert.Equal(2, _h.Tweens.Kill(_image));
        _h.Run(2);

        Assert.Equal(new Color(10, 20, 30, 128), _image.Color);
        Assert.True(_h.Tweens.IsTweening(_rect));
        Assert.False(_h.Tweens.IsTweening(_image));
    }

    [Fact]
    public void A_rotation_shake_turns_about_the_depth_axis_and_ends_where_it_began()
    {
        _rect.LocalRotation = 5f;
        var angles = new List<float>();
        var shake = _h.Tweens.ShakeRotation(_rect, 0.45f, 8f, vibrato: 12, randomness: 45f).OnUpdate(() => angles.Add(_rect.LocalRotation));

        // 30 × 0.02 s is 0.6 s, enough to outlast the 0.45 s shake.
        _h.Run(30, 0.02f);

        Assert.False(shake.IsActive);
        Assert.Equal(5f, _rect.LocalRotation);
        Assert.Contains(angles, a => MathF.Abs(a - 5f) > 1f);
        // The start of 5 plus or minus the strength of 8 gives −3 to 13. No seed is passed, so
        // only limits are checked and not exact angles.
        Assert.All(angles, a => Assert.InRange(a, -3.001f, 13.001f));
    }
}
