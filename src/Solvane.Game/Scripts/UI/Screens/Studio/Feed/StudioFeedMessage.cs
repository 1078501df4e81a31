using Solvane.Engine.Platform;
using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Text;
using Solvane.Engine.Ui;
using Solvane.UI.Components;
using Solvane.UI.Utils;

namespace Solvane.UI.Screens.Studio.Feed;

/// <summary>
/// One line of the feed on its dark pill: it shows in its colour for <see cref="Duration"/> seconds, fades out over
/// <see cref="FadeDuration"/> and destroys itself.
/// </summary>
public sealed class StudioFeedMessage : Component
{
    public const float DefaultDuration = 3.5f;
    public const float DefaultFadeDuration = 0.6f;
    public const float Height = 60f;
    public const float BackplateAlpha = 0.82f;

    private static readonly LayoutStyle Pill = UiStyle.Row with
    {
        Align = TextAnchor.MiddleRight,
        Padding = new RectOffset(28f, 28f, 0f, 0f),
        ExpandHeight = true,
    };

    private readonly TweenRunner _tweens;
    private readonly Graphic _backplate;
    private Tween? _animation;

    public StudioFeedMessage(TweenRunner tweens, LocalizedText lse, TextLabel text, Graphic backplate)
    {
        _tweens = tweens;
        Lse = lse;
        Text = text;
        _backplate = backplate;
    }

    public float Duration { get; init; } = DefaultDuration;

    public float FadeDuration { get; init; } = DefaultFadeDuration;

    /// <summary>The message's text, whose entry and argument the feed sets.</summary>
    public LocalizedText Lse { get; }

    public TextLabel Text { get; }

    /// <summary>A message template: the pill with its text, not shown yet.</summary>
    public static StudioFeedMessage Build(SceneObject parent, TweenRunner tweens)
    {
        var rect = UiObjects.CreateChild(parent, "Message");
        var pill = rect.SceneObject.AddComponent(new RoundedBox { Color = UiStyle.Background.WithAlpha(BackplateAlpha), Radius = Height / 2f, RaycastTarget = false });
        rect.SceneObject.AddComponent(new LayoutElement { MinHeight = Height, PreferredHeight = Height });
        Pill.AddTo(rect.SceneObject);
        var lse = UiBuilder.Text(rect.SceneObject, "Text", UiStyle.Body with { Bold = true, Wrap = false, Align = HorizontalTextAlignment.Right });
        return rect.SceneObject.AddComponent(new StudioFeedMessage(tweens, lse, lse.Label!, pill));
    }

    /// <summary>Shows the message in <paramref name="color"/>, then fades it and destroys it.</summary>
    public void Show(Color color)
    {
        Text.Color = color;
        _backplate.Alpha = BackplateAlpha;
        _animation?.Kill();
        _animation = _tweens.Sequence()
            .AppendInterval(Duration)
            .Append(_tweens.FadeTo(Text, 0f, FadeDuration))
            .Join(_tweens.FadeTo(_backplate, 0f, FadeDuration))
            .OnComplete(() => SceneObject.Destroy())
            .SetLink(SceneObject);
    }

    protected override void OnDisable()
    {
        _animation?.Kill();
        _animation = null;
    }
}
