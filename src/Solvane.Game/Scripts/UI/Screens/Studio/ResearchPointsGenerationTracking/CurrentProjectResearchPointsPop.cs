using Solvane.Engine.Runtime;
using Solvane.Engine.Tweening;
using Solvane.Engine.Ui;
using Solvane.UI.Screens.Studio.Pops;

namespace Solvane.UI.Screens.Studio.ResearchPointsGenerationTracking;

/// <summary>A research pop: the research icon at its own size and the points; never a crit.</summary>
public sealed class CurrentProjectResearchPointsPop : PointsPop
{
    private readonly Image _image;
    private readonly Sprite? _icon;

    public CurrentProjectResearchPointsPop(TweenRunner tweens, Sprite? icon, Image image, TextLabel valueText, Transform transform, CanvasGroup canvasGroup)
        : base(tweens, valueText, transform, canvasGroup)
    {
        _icon = icon;
        _image = image;
    }

    public Image Image => _image;

    public void Show(int value) => Show(value, null);

    public void Show(int value, Action? onShowCompleted)
    {
        _image.Sprite = _icon;
        Play(value, onShowCompleted);
    }

    /// <summary>A developer's check of the look.</summary>
    public void ShowTest() => Show(100);
}
